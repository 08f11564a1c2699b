using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>One note of a score. <paramref name="Start"/> is in sample frames, <paramref name="Duration"/> in seconds.</summary>
internal readonly record struct Note(long Start, float Duration, float Frequency, float Volume, Part Part);

/// <summary>One player of a score: an instrument, its place in the mix and the lowest key of its accompaniment.</summary>
internal sealed record Part(Instrument Instrument, float Volume, float Pan, float Room, int LowKey);

/// <summary>A tune or an effect, ready to be played: its notes in order of time and its length in sample frames.</summary>
internal sealed record Score(Note[] Notes, long Frames)
{
    /// <summary>The index of the first note that starts at or after <paramref name="frame"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int FirstNoteFrom(double frame)
    {
        var index = 0;
        while (index < Notes.Length && Notes[index].Start < frame)
            index++;
        return index;
    }
}
