namespace Orbtrail.Engine;

/// <summary>A voice: up to eight sine partials and a band of noise under one envelope. Times are in seconds.</summary>
internal sealed record Instrument
{
    /// <summary>Each partial's frequency, as a multiple of the note's.</summary>
    public float[] Ratios { get; init; } = [];

    /// <summary>Each partial's starting level.</summary>
    public float[] Levels { get; init; } = [];

    /// <summary>The time in which each partial falls to about a third; a partial without one is sustained.</summary>
    public float[] Decays { get; init; } = [];

    public float Attack { get; init; } = 0.002f;

    /// <summary>The time in which the voice falls to about a third once its written length is over.</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>The depth of the vibrato, in semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>The semitones from the note at which the voice starts, before it slides onto the note.</summary>
    public float Glide { get; init; }

    public float GlideTime { get; init; } = 0.05f;

    public float NoiseLevel { get; init; }

    /// <summary>The middle of the noise band, as a multiple of the note's frequency.</summary>
    public float NoiseRatio { get; init; } = 1;

    /// <summary>The width of the noise band relative to its middle: 0.1 whistles, 1 hisses.</summary>
    public float NoiseWidth { get; init; } = 1;

    public float NoiseDecay { get; init; } = float.PositiveInfinity;
}
