using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>What the mixer plays for one source. Every use is under the mixer's lock.</summary>
internal sealed class Channel
{
    /// <summary>The most that the gain moves in a frame: from full to nothing in 5 ms, too slow to click.</summary>
    private const float GainStep = 1f / 240;

    private readonly Synthesiser synthesiser = new();
    private readonly List<Playhead> oneShots = [];
    private readonly float[] mixed = new float[Synthesiser.BlockFrames * AudioMixer.Channels];
    private float gain;

    public Playhead? Main { get; private set; }

    public (long Start, long End)? Loop { get; set; }

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Paused { get; set; }

    public bool IsPlaying => Main is not null || oneShots.Count > 0;

    public bool IsIdle => !IsPlaying && !synthesiser.IsSounding;

    public void Play(Score score, double frame)
    {
        if (Main is not null)
            synthesiser.Damp();
        Wake();
        Main = new Playhead(score);
        Main.Seek(frame);
    }

    public void PlayOneShot(Score score)
    {
        // Two in the same instant would only be one at twice the strength.
        if (oneShots.Exists(shot => shot.Score == score && shot.Frame == 0))
            return;
        Wake();
        oneShots.Add(new Playhead(score));
    }

    public void Stop()
    {
        Main = null;
        oneShots.Clear();
        if (gain == 0)
            synthesiser.Clear();
        else
            synthesiser.Damp();
        Paused = false;
    }

    /// <summary>Lets time pass unheard, at no cost in synthesis.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Skip(int frames)
    {
        if (Paused)
            return;
        synthesiser.Clear();
        Advance(frames, null);
    }

    /// <summary>Adds the next block to the interleaved <paramref name="output"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(Span<float> output, bool allPaused)
    {
        var frames = output.Length / AudioMixer.Channels;
        var dueGain = Paused || allPaused ? 0 : Volume;
        if (gain == 0 && dueGain == 0)
        {
            if (!allPaused)
                Skip(frames);
            return;
        }

        var block = mixed.AsSpan(0, output.Length);
        Samples.Clear(block);
        Advance(frames, synthesiser);
        synthesiser.Render(block, Pitch);
        if (gain == dueGain)
        {
            Samples.AddScaled(output, block, gain);
            return;
        }

        for (var i = 0; i < block.Length; i += AudioMixer.Channels)
        {
            gain += Math.Clamp(dueGain - gain, -GainStep, GainStep);
            output[i] += block[i] * gain;
            output[i + 1] += block[i + 1] * gain;
        }
    }

    /// <summary>A sound out of silence needs no fade, which would blunt its attack.</summary>
    private void Wake()
    {
        if (IsIdle)
            gain = Volume;
        Paused = false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Advance(int frames, Synthesiser? heardBy)
    {
        Main?.Advance(frames, Pitch, Loop, heardBy);
        if (Main is { HasEnded: true })
            Main = null;

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            oneShots[i].Advance(frames, Pitch, null, heardBy);
            if (oneShots[i].HasEnded)
                RemoveAt(oneShots, i);
        }
    }

    /// <summary>Removes an item in order, without the runtime's copying helpers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void RemoveAt<T>(List<T> list, int index)
        where T : class
    {
        for (var i = index; i + 1 < list.Count; i++)
            list[i] = list[i + 1];
        list.RemoveAt(list.Count - 1);
    }
}
