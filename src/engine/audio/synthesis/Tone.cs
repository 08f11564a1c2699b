using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>
/// A note while it sounds. It is large, and so is set up where it is kept: copying it whole would call on the runtime's helpers,
/// which can keep the mixer waiting.
/// </summary>
internal struct Tone
{
    private const float Silence = 1e-4f;
    private const float DampedRelease = 0.012f;
    private const float VibratoRate = 5.2f;
    private const float VibratoOnset = 0.45f;

    private Note note;
    private Instrument instrument;
    private Partials partials;
    private NoiseBand noise;
    private float age;
    private float fade;
    private bool damped;

    /// <summary>How much the note fades in a block of <see cref="fadeSeconds"/> at <see cref="fadeRelease"/>: the blocks of a
    /// note are mostly alike.</summary>
    private float fadeStep, fadeSeconds, fadeRelease;

    /// <summary>The frame of the next block at which the note begins.</summary>
    private int delay;

    public readonly float Level
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => partials.Level + noise.Level;
    }

    public readonly bool HasEnded
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => age > instrument.Attack && Level < Silence;
    }

    /// <summary>Starts <paramref name="struck"/> <paramref name="delayed"/> frames into the next block, in place of this one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Start(Note struck, int delayed)
    {
        (note, instrument, delay) = (struck, struck.Part.Instrument, delayed);
        partials.Start(instrument, note.Frequency);
        noise = new NoiseBand((uint)note.Start);
        (age, fade, damped, fadeSeconds) = (0, 1, false, 0);
    }

    /// <summary>Ends the note as quickly as it can end without a click.</summary>
    public void Damp() => damped = true;

    /// <summary>The part that plays the note, which places it in the mix.</summary>
    public readonly Part Part => note.Part;

    /// <summary>Adds the next block to <paramref name="voice"/>, the samples of its part before they are placed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <param name="scratch">Room to work in, of <see cref="Partials.ScratchLength"/> samples.</param>
    public void Render(Span<float> voice, float pitch, Span<float> scratch)
    {
        Synthesise(voice[delay..], pitch, scratch);
        delay = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Synthesise(Span<float> block, float pitch, Span<float> scratch)
    {
        var seconds = pitch * block.Length / AudioMixer.SampleRate;
        age += seconds;
        if (damped || age > note.Duration)
            fade *= FadeStep(seconds, damped ? DampedRelease : instrument.Release);

        // The attack rises as a quarter of a sine, which ends at 1.
        var attack = age < instrument.Attack ? MathF.Sin(age / instrument.Attack * MathF.PI / 2) : 1;
        var envelope = note.Volume * fade * attack;
        // Most instruments hold their pitch, and need no powers worked out for it.
        var bends = instrument.Glide != 0 || instrument.Vibrato != 0;
        var frequency = note.Frequency * pitch * (bends ? MathF.Pow(2, Bend() / PianoKey.Octave) : 1);
        partials.Render(block, frequency, seconds, envelope, settled: age > instrument.Attack, scratch);

        var noiseLevel = instrument.NoiseLevel == 0 ? 0 : envelope * instrument.NoiseLevel * NoiseDecay();
        if (noiseLevel + noise.Level > Silence / 2)
            noise.Add(block, frequency * instrument.NoiseRatio, instrument.NoiseWidth, noiseLevel);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float FadeStep(float seconds, float release)
    {
        if (seconds != fadeSeconds || release != fadeRelease)
            (fadeStep, fadeSeconds, fadeRelease) = (MathF.Exp(-seconds / release), seconds, release);
        return fadeStep;
    }

    /// <summary>Most noise never decays, and needs no power worked out for it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private readonly float NoiseDecay() =>
        float.IsPositiveInfinity(instrument.NoiseDecay) ? 1 : MathF.Exp(-age / instrument.NoiseDecay);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private readonly float Bend() => instrument.Glide * MathF.Exp(-age / instrument.GlideTime)
        + instrument.Vibrato * MathF.Min(age / VibratoOnset, 1) * MathF.Sin(MathF.Tau * VibratoRate * age);
}
