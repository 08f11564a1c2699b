using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>A place in a score, which strikes the notes that it moves over.</summary>
internal sealed class Playhead(Score score)
{
    private int nextNote;

    public Score Score => score;

    public double Frame { get; private set; }

    public bool HasEnded
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => Frame >= score.Frames;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Seek(double frame)
    {
        Frame = Math.Clamp(frame, 0, score.Frames);
        nextNote = score.FirstNoteFrom(Frame);
    }

    /// <summary>
    /// Moves on by <paramref name="frames"/> of output. At the end of <paramref name="loop"/> only the place jumps back: notes
    /// and echoes ring on over the seam.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Advance(int frames, float pitch, (long Start, long End)? loop, Synthesiser? synthesiser)
    {
        var distance = (double)frames * pitch;
        var covered = 0.0;
        while (covered < distance)
        {
            var end = loop?.End ?? score.Frames;
            var stride = Math.Clamp(end - Frame, 0, distance - covered);
            for (; nextNote < score.Notes.Length && score.Notes[nextNote].Start < Frame + stride; nextNote++)
            {
                var note = score.Notes[nextNote];
                synthesiser?.Strike(note, Math.Clamp((int)((covered + note.Start - Frame) / pitch), 0, frames - 1));
            }
            Frame += stride;
            covered += stride;
            if (Frame < end || loop is null)
                return;
            Seek(loop.Value.Start);
        }
    }
}
