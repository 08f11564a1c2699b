using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Orbtrail.Engine;

/// <summary>
/// A note's eight sine waves. Each is a point that turns on a circle; their levels and turns lie side by side in one vector.
/// Code with vectors of this width can't be compiled ahead of time, so it is compiled fully optimised on first use.
/// </summary>
internal struct Partials
{
    private const float HighestFrequency = 15000;
    private const float Inaudible = 1e-5f;
    private const int Lanes = 8;

    /// <summary>How many samples each step of the synthesis fills at once.</summary>
    private const int Stride = 8;

    /// <summary>The samples of scratch space that <see cref="Render"/> needs.</summary>
    public const int ScratchLength = 2 * (Stride + MostStrides) * Lanes;

    private const int MostStrides = (Synthesiser.BlockFrames + Stride - 1) / Stride;

    private Vector256<float> ratios, startLevels, decays;
    private Vector256<float> sine, cosine, turnSine, turnCosine, levels;

    /// <summary>How far each partial has decayed, and by how much it decays over a step of <see cref="stepSeconds"/>.</summary>
    private Vector256<float> decayed, stepDecay;

    private float tunedTo, stepSeconds;

    /// <summary>The partials that may still sound, a bit for each.</summary>
    private uint alive;

    /// <summary>Sets the partials up for a new note, field by field.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Start(Instrument instrument, float frequency)
    {
        ratios = ToLanes(instrument.Ratios, 0);
        decays = ToLanes(instrument.Decays, float.PositiveInfinity);
        startLevels = ToLanes(instrument.Levels, 0) & Vector256.LessThan(ratios * frequency, Vector256.Create(HighestFrequency));
        cosine = decayed = Vector256<float>.One;
        sine = turnSine = turnCosine = levels = stepDecay = Vector256<float>.Zero;
        tunedTo = stepSeconds = 0;
        alive = Vector256.GreaterThan(startLevels, Vector256<float>.Zero).ExtractMostSignificantBits();
    }

    public readonly float Level
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => Vector256.Sum(levels);
    }

    /// <summary>
    /// Adds to the block, sliding from the last levels to those due once the note has aged by <paramref name="seconds"/> more.
    /// A partial that has fallen silent after the attack, <paramref name="settled"/>, never sounds again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> block, float frequency, float seconds, float envelope, bool settled, Span<float> scratch)
    {
        if (frequency != tunedTo)
            Tune(frequency);
        if (seconds != stepSeconds)
            StepBy(seconds);
        decayed *= stepDecay;

        var due = startLevels * decayed * envelope;
        // Vanishingly small numbers are very slow to compute with.
        var audible = Vector256.GreaterThan(due, Vector256.Create(Inaudible));
        due &= audible;
        if (settled)
            alive &= audible.ExtractMostSignificantBits();
        var slope = (due - levels) / block.Length;

        var sines = scratch[..(Stride * Lanes)];
        var cosines = scratch.Slice(Stride * Lanes, Stride * Lanes);
        var (turnedSine, turnedCosine) = FillTurns(sines, cosines);

        var strides = (block.Length + Stride - 1) / Stride;
        var strideSines = scratch.Slice(2 * Stride * Lanes, strides * Lanes);
        var strideCosines = scratch.Slice((2 * Stride + MostStrides) * Lanes, strides * Lanes);
        var (y, x) = FillStrideStarts(block.Length, strides, strideSines, strideCosines, turnedSine, turnedCosine);
        if (block.Length % Stride is var left and > 0)
            (y, x) = Turn(y, x, Vector256.Create<float>(sines[((left - 1) * Lanes)..]), Vector256.Create<float>(cosines[((left - 1) * Lanes)..]));

        // A partial that is silent and stays so costs nothing but the turn of its point.
        var sounding = (Vector256.GreaterThan(levels, Vector256<float>.Zero) | Vector256.GreaterThan(due, Vector256<float>.Zero))
            .ExtractMostSignificantBits();
        AddPartials(block, sounding, sines, cosines, strideSines, strideCosines, levels, slope);
        (sine, cosine, levels) = (y, x, due);
    }

    /// <summary>
    /// Each partial's turns by one to eight samples, a row for each number of samples; returns the turn by a whole stride.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private readonly (Vector256<float> Sine, Vector256<float> Cosine) FillTurns(Span<float> sines, Span<float> cosines)
    {
        var (turnedSine, turnedCosine) = (turnSine, turnCosine);
        for (var row = 0; row < Stride; row++)
        {
            turnedSine.CopyTo(sines[(row * Lanes)..]);
            turnedCosine.CopyTo(cosines[(row * Lanes)..]);
            if (row + 1 < Stride)
                (turnedSine, turnedCosine) = Turn(turnedSine, turnedCosine, turnSine, turnCosine);
        }
        return (turnedSine, turnedCosine);
    }

    /// <summary>
    /// Where every point stands at the start of each stretch of eight samples; returns where they stand after the last whole
    /// stretch.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private readonly (Vector256<float> Sine, Vector256<float> Cosine) FillStrideStarts(
        int frames,
        int strides,
        Span<float> strideSines,
        Span<float> strideCosines,
        Vector256<float> strideSine,
        Vector256<float> strideCosine)
    {
        var (y, x) = (sine, cosine);
        for (var stride = 0; stride < strides; stride++)
        {
            y.CopyTo(strideSines[(stride * Lanes)..]);
            x.CopyTo(strideCosines[(stride * Lanes)..]);
            if ((stride + 1) * Stride <= frames)
                (y, x) = Turn(y, x, strideSine, strideCosine);
        }
        return (y, x);
    }

    /// <summary>Each partial's turn in a sample, worked out afresh for those that may still sound.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Tune(float frequency)
    {
        var angle = MathF.Tau * frequency / AudioMixer.SampleRate;
        Span<float> sines = stackalloc float[Lanes];
        Span<float> cosines = stackalloc float[Lanes];
        for (var (lane, left) = (0, alive); left != 0; lane++, left >>= 1)
        {
            if ((left & 1) != 0)
                (sines[lane], cosines[lane]) = MathF.SinCos(ratios.GetElement(lane) * angle);
        }
        (turnSine, turnCosine, tunedTo) = (Vector256.Create<float>(sines), Vector256.Create<float>(cosines), frequency);
    }

    /// <summary>How much each partial decays in <paramref name="seconds"/>; the steps of a note are mostly alike.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void StepBy(float seconds)
    {
        Span<float> factors = stackalloc float[Lanes];
        for (var lane = 0; lane < Lanes; lane++)
            factors[lane] = MathF.Exp(-seconds / decays.GetElement(lane));
        (stepDecay, stepSeconds) = (Vector256.Create<float>(factors), seconds);
    }

    /// <summary>
    /// Each sounding partial over the block, eight samples side by side in a vector. One call for all of them, without checks
    /// of where it reads: every stride lies within the block, and has a row of where the points stand at its start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPartials(
        Span<float> block,
        uint sounding,
        ReadOnlySpan<float> sines,
        ReadOnlySpan<float> cosines,
        ReadOnlySpan<float> strideSines,
        ReadOnlySpan<float> strideCosines,
        Vector256<float> levels,
        Vector256<float> slopes)
    {
        var strideRamp = Vector256.Create(1f, 2, 3, 4, 5, 6, 7, 8);
        ref var samples = ref MemoryMarshal.GetReference(block);
        var wholeStrides = block.Length - block.Length % Stride;
        for (var lane = 0; sounding != 0; lane++, sounding >>= 1)
        {
            if ((sounding & 1) == 0)
                continue;

            var (rowSine, rowCosine) = (Column(sines, lane), Column(cosines, lane));
            var slope = slopes.GetElement(lane);
            var levelRamp = Vector256.Create(levels.GetElement(lane)) + Vector256.Create(slope) * strideRamp;
            var levelStep = Vector256.Create(slope * Stride);
            ref var startSine = ref Unsafe.Add(ref MemoryMarshal.GetReference(strideSines), lane);
            ref var startCosine = ref Unsafe.Add(ref MemoryMarshal.GetReference(strideCosines), lane);
            var i = 0;
            for (; i < wholeStrides; i += Stride)
            {
                var wave = Vector256.Create(startSine) * rowCosine + Vector256.Create(startCosine) * rowSine;
                (Vector256.LoadUnsafe(ref samples, (nuint)i) + wave * levelRamp).StoreUnsafe(ref samples, (nuint)i);
                levelRamp += levelStep;
                startSine = ref Unsafe.Add(ref startSine, Lanes);
                startCosine = ref Unsafe.Add(ref startCosine, Lanes);
            }

            if (i < block.Length)
            {
                var tail = (Vector256.Create(startSine) * rowCosine + Vector256.Create(startCosine) * rowSine) * levelRamp;
                for (var j = 0; i + j < block.Length; j++)
                    Unsafe.Add(ref samples, i + j) += tail.GetElement(j);
            }
        }
    }

    /// <summary>One partial's turns by one to eight samples, from rows of every partial's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Column(ReadOnlySpan<float> rows, int lane)
    {
        ref var first = ref Unsafe.Add(ref MemoryMarshal.GetReference(rows), lane);
        return Vector256.Create(
            first, Unsafe.Add(ref first, Lanes), Unsafe.Add(ref first, 2 * Lanes), Unsafe.Add(ref first, 3 * Lanes),
            Unsafe.Add(ref first, 4 * Lanes), Unsafe.Add(ref first, 5 * Lanes), Unsafe.Add(ref first, 6 * Lanes),
            Unsafe.Add(ref first, 7 * Lanes));
    }

    private static (Vector256<float> Sine, Vector256<float> Cosine) Turn(
        Vector256<float> sine,
        Vector256<float> cosine,
        Vector256<float> turnSine,
        Vector256<float> turnCosine) => (sine * turnCosine + cosine * turnSine, cosine * turnCosine - sine * turnSine);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector256<float> ToLanes(float[] values, float missing)
    {
        Span<float> lanes = stackalloc float[Lanes];
        Samples.Fill(lanes, values, missing);
        return Vector256.Create<float>(lanes);
    }
}
