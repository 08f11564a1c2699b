using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Orbtrail.Engine;

/// <summary>
/// A note's eight sine waves, side by side in one vector. Each is a point that turns on a circle.
/// Code with vectors of this width can't be compiled ahead of time, so it is compiled fully optimised on first use.
/// </summary>
internal struct Partials
{
    private const float HighestFrequency = 15000;
    private const float Inaudible = 1e-5f;

    private readonly Vector256<float> ratios, startLevels, decays;
    private Vector256<float> sine, cosine, turnSine, turnCosine, levels;
    private float tunedTo;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Partials(Instrument instrument, float frequency)
    {
        ratios = Lanes(instrument.Ratios, 0);
        decays = Lanes(instrument.Decays, float.PositiveInfinity);
        startLevels = Lanes(instrument.Levels, 0) & Vector256.LessThan(ratios * frequency, Vector256.Create(HighestFrequency));
        cosine = Vector256<float>.One;
    }

    public readonly float Level
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => Vector256.Sum(levels);
    }

    /// <summary>Fills the block, sliding from the last levels to those due at <paramref name="age"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> block, float frequency, float age, float envelope)
    {
        if (frequency != tunedTo)
            (turnSine, turnCosine) = Vector256.SinCos(ratios * (MathF.Tau * frequency / AudioMixer.SampleRate));
        tunedTo = frequency;

        var due = startLevels * Vector256.Exp(Vector256.Create(-age) / decays) * envelope;
        // Vanishingly small numbers are very slow to compute with.
        due &= Vector256.GreaterThan(due, Vector256.Create(Inaudible));
        var slope = (due - levels) / block.Length;

        // Two points, a sample apart, each turning by two samples' angle: the two chains of arithmetic run side by side.
        var (doubleSine, doubleCosine) = (2 * turnSine * turnCosine, turnCosine * turnCosine - turnSine * turnSine);
        var (y, x) = Turn(sine, cosine, turnSine, turnCosine);
        var (nextY, nextX) = Turn(y, x, turnSine, turnCosine);
        var (level, nextLevel) = (levels + slope, levels + slope + slope);
        var (lastY, lastX) = (sine, cosine);
        var i = 0;
        for (; i + 1 < block.Length; i += 2)
        {
            block[i] = Vector256.Sum(y * level);
            block[i + 1] = Vector256.Sum(nextY * nextLevel);
            (lastY, lastX) = (nextY, nextX);
            (y, x) = Turn(y, x, doubleSine, doubleCosine);
            (nextY, nextX) = Turn(nextY, nextX, doubleSine, doubleCosine);
            level += 2 * slope;
            nextLevel += 2 * slope;
        }

        if (i < block.Length)
        {
            block[i] = Vector256.Sum(y * level);
            (lastY, lastX) = (y, x);
        }

        (sine, cosine, levels) = (lastY, lastX, due);
    }

    private static (Vector256<float> Sine, Vector256<float> Cosine) Turn(
        Vector256<float> sine,
        Vector256<float> cosine,
        Vector256<float> turnSine,
        Vector256<float> turnCosine) => (sine * turnCosine + cosine * turnSine, cosine * turnCosine - sine * turnSine);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector256<float> Lanes(float[] values, float missing)
    {
        Span<float> lanes = stackalloc float[Vector256<float>.Count];
        lanes.Fill(missing);
        values.AsSpan(0, Math.Min(values.Length, lanes.Length)).CopyTo(lanes);
        return Vector256.Create<float>(lanes);
    }
}
