using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Orbtrail.Engine;

/// <summary>
/// What the mixer does to runs of samples. Everything that it calls on its thread is compiled fully optimised on first use, or
/// built into the caller: the runtime's helpers would be compiled again while the mixer runs, and the runtime can keep a thread
/// that calls one of them waiting for longer than a block sounds.
/// </summary>
internal static class Samples
{
    private const int Width = 8;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Clear(Span<float> samples)
    {
        ref var first = ref MemoryMarshal.GetReference(samples);
        var i = 0;
        for (; i + Width <= samples.Length; i += Width)
            Vector256<float>.Zero.StoreUnsafe(ref first, (nuint)i);
        for (; i < samples.Length; i++)
            Unsafe.Add(ref first, i) = 0;
    }

    /// <summary>Adds <paramref name="samples"/> times <paramref name="scale"/> to as many of <paramref name="sum"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> sum, ReadOnlySpan<float> samples, float scale)
    {
        if (samples.Length > sum.Length)
            throw new ArgumentOutOfRangeException(nameof(samples));

        ref var to = ref MemoryMarshal.GetReference(sum);
        ref var from = ref MemoryMarshal.GetReference(samples);
        var scales = Vector256.Create(scale);
        var i = 0;
        for (; i + Width <= samples.Length; i += Width)
            (Vector256.LoadUnsafe(ref to, (nuint)i) + Vector256.LoadUnsafe(ref from, (nuint)i) * scales).StoreUnsafe(ref to, (nuint)i);
        for (; i < samples.Length; i++)
            Unsafe.Add(ref to, i) += Unsafe.Add(ref from, i) * scale;
    }

    /// <summary>
    /// Adds mono <paramref name="samples"/> to the interleaved <paramref name="stereo"/> ones, times <paramref name="left"/> on
    /// the left and <paramref name="right"/> on the right.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddPanned(Span<float> stereo, ReadOnlySpan<float> samples, float left, float right)
    {
        if (2 * samples.Length > stereo.Length)
            throw new ArgumentOutOfRangeException(nameof(samples));

        ref var to = ref MemoryMarshal.GetReference(stereo);
        ref var from = ref MemoryMarshal.GetReference(samples);
        var sides = Vector256.Create(left, right, left, right, left, right, left, right);
        var twice = Vector256.Create(0, 0, 1, 1, 2, 2, 3, 3);
        var frame = 0;
        for (; frame + Width / 2 <= samples.Length; frame += Width / 2)
        {
            var four = Vector128.LoadUnsafe(ref from, (nuint)frame);
            var spread = Vector256.Shuffle(Vector256.Create(four, four), twice);
            var at = (nuint)(2 * frame);
            (Vector256.LoadUnsafe(ref to, at) + spread * sides).StoreUnsafe(ref to, at);
        }
        for (; frame < samples.Length; frame++)
        {
            Unsafe.Add(ref to, 2 * frame) += Unsafe.Add(ref from, frame) * left;
            Unsafe.Add(ref to, 2 * frame + 1) += Unsafe.Add(ref from, frame) * right;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill(Span<float> samples, ReadOnlySpan<float> values, float missing)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = i < values.Length ? values[i] : missing;
    }
}
