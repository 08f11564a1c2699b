using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>White noise through a band-pass filter: breath, wind, rattles and drum skins.</summary>
internal struct NoiseBand(uint seed)
{
    private const float HighestFrequency = 12000;

    private uint state = seed;
    private float bandMemory, lowMemory;

    public float Level { get; private set; }

    /// <summary>Adds to the block, sliding from the last level to <paramref name="dueLevel"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Span<float> block, float frequency, float width, float dueLevel)
    {
        var tuning = MathF.Tan(MathF.PI * MathF.Min(frequency, HighestFrequency) / AudioMixer.SampleRate);
        var feedback = 1 / (1 + tuning * (tuning + width));
        // A low or narrow band passes less of the noise; this makes every band equally strong.
        var makeUp = MathF.Sqrt(width / tuning);
        var slope = (dueLevel - Level) / block.Length;
        var level = Level;
        foreach (ref var sample in block)
        {
            var band = feedback * (bandMemory + tuning * (NextWhite() - lowMemory));
            lowMemory += 2 * tuning * band;
            bandMemory = 2 * band - bandMemory;
            level += slope;
            sample += band * makeUp * level;
        }
        Level = dueLevel;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float NextWhite()
    {
        state = state * 1664525 + 1013904223;
        return (int)state / (float)int.MaxValue;
    }
}
