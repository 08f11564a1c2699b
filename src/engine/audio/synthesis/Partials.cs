using System.Runtime.Intrinsics;

namespace Orbtrail.Engine;

/// <summary>A note's eight sine waves, side by side in one vector. Each is a point that turns on a circle.</summary>
internal struct Partials
{
    private const float HighestFrequency = 15000;
    private const float Inaudible = 1e-5f;

    private readonly Vector256<float> ratios, startLevels, decays;
    private Vector256<float> sine, cosine, turnSine, turnCosine, levels;
    private float tunedTo;

    public Partials(Instrument instrument, float frequency)
    {
        ratios = Lanes(instrument.Ratios, 0);
        decays = Lanes(instrument.Decays, float.PositiveInfinity);
        startLevels = Lanes(instrument.Levels, 0) & Vector256.LessThan(ratios * frequency, Vector256.Create(HighestFrequency));
        cosine = Vector256<float>.One;
    }

    public readonly float Level => Vector256.Sum(levels);

    /// <summary>Fills the block, sliding from the last levels to those due at <paramref name="age"/> seconds.</summary>
    public void Render(Span<float> block, float frequency, float age, float envelope)
    {
        if (frequency != tunedTo)
            (turnSine, turnCosine) = Vector256.SinCos(ratios * (MathF.Tau * frequency / AudioMixer.SampleRate));
        tunedTo = frequency;

        var due = startLevels * Vector256.Exp(Vector256.Create(-age) / decays) * envelope;
        // Vanishingly small numbers are very slow to compute with.
        due &= Vector256.GreaterThan(due, Vector256.Create(Inaudible));
        var slope = (due - levels) / block.Length;
        var (y, x, level) = (sine, cosine, levels);
        foreach (ref var sample in block)
        {
            (y, x) = (y * turnCosine + x * turnSine, x * turnCosine - y * turnSine);
            level += slope;
            sample = Vector256.Sum(y * level);
        }
        (sine, cosine, levels) = (y, x, due);
    }

    private static Vector256<float> Lanes(float[] values, float missing)
    {
        Span<float> lanes = stackalloc float[Vector256<float>.Count];
        lanes.Fill(missing);
        values.AsSpan(0, Math.Min(values.Length, lanes.Length)).CopyTo(lanes);
        return Vector256.Create<float>(lanes);
    }
}
