using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>
/// What the mixer does to runs of samples. Everything that it calls on its thread is compiled fully optimised on first use, or
/// built into the caller: the runtime's helpers would be compiled again while the mixer runs, and the runtime can keep a thread
/// that calls one of them waiting for longer than a block sounds.
/// </summary>
internal static class Samples
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Clear(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill(Span<float> samples, ReadOnlySpan<float> values, float missing)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = i < values.Length ? values[i] : missing;
    }
}
