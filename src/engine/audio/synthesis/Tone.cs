namespace Orbtrail.Engine;

/// <summary>A note while it sounds. <paramref name="delay"/> is the frame of the next block at which it begins.</summary>
internal struct Tone(Note note, int delay)
{
    private const float Silence = 1e-4f;
    private const float DampedRelease = 0.012f;
    private const float VibratoRate = 5.2f;
    private const float VibratoOnset = 0.45f;

    private readonly Instrument instrument = note.Part.Instrument;
    private Partials partials = new(note.Part.Instrument, note.Frequency);
    private NoiseBand noise = new((uint)note.Start);
    private float age;
    private float fade = 1;
    private bool damped;

    public readonly float Level => partials.Level + noise.Level;

    public readonly bool HasEnded => age > instrument.Attack && Level < Silence;

    /// <summary>Ends the note as quickly as it can end without a click.</summary>
    public void Damp() => damped = true;

    /// <summary>Adds the next block to the interleaved <paramref name="stereo"/> samples and to what the room echoes.</summary>
    public void Render(Span<float> stereo, Span<float> room, float pitch)
    {
        Span<float> block = stackalloc float[room.Length - delay];
        Synthesise(block, pitch);

        var (right, left) = MathF.SinCos((note.Part.Pan + 1) * MathF.PI / 4);
        var echoed = note.Part.Room;
        var frame = delay;
        foreach (var sample in block)
        {
            stereo[2 * frame] += sample * left;
            stereo[2 * frame + 1] += sample * right;
            room[frame++] += sample * echoed;
        }
        delay = 0;
    }

    private void Synthesise(Span<float> block, float pitch)
    {
        var seconds = pitch * block.Length / AudioMixer.SampleRate;
        age += seconds;
        if (damped || age > note.Duration)
            fade *= MathF.Exp(-seconds / (damped ? DampedRelease : instrument.Release));

        var envelope = note.Volume * fade * MathF.Sin(MathF.Min(age / instrument.Attack, 1) * MathF.PI / 2);
        var frequency = note.Frequency * pitch * MathF.Pow(2, Bend() / PianoKey.Octave);
        partials.Render(block, frequency, age, envelope);

        var noiseLevel = envelope * instrument.NoiseLevel * MathF.Exp(-age / instrument.NoiseDecay);
        if (noiseLevel + noise.Level > Silence / 2)
            noise.Add(block, frequency * instrument.NoiseRatio, instrument.NoiseWidth, noiseLevel);
    }

    private readonly float Bend() => instrument.Glide * MathF.Exp(-age / instrument.GlideTime)
        + instrument.Vibrato * MathF.Min(age / VibratoOnset, 1) * MathF.Sin(MathF.Tau * VibratoRate * age);
}
