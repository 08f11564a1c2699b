/*
 * Scales both sides of a frame by one gain, which follows a running loudness, then bends whatever
 * still exceeds the threshold. The loudness carries over between calls, so one instance must get a
 * stream's blocks in playing order.
 */
using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>Turns the mix down while many sounds pile up, and rounds off the peaks that come too fast for that.</summary>
internal sealed class Limiter
{
    private const float Threshold = 0.75f;
    private const float Ceiling = 0.98f;
    private const float AttackRate = 1 / (0.001f * AudioMixer.SampleRate);
    private const float RecoveryRate = 1 / (0.15f * AudioMixer.SampleRate);

    private float loudness = Threshold;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += AudioMixer.Channels)
        {
            // The floor at Threshold keeps the gain from rising above 1, so quiet sound passes
            // unchanged; a steady peak of 1.5 brings the gain to 0.5.
            var peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])));
            loudness += (peak - loudness) * (peak > loudness ? AttackRate : RecoveryRate);
            var gain = Threshold / loudness;
            stereo[i] = RoundOff(stereo[i] * gain);
            stereo[i + 1] = RoundOff(stereo[i + 1] * gain);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float RoundOff(float sample)
    {
        const float Headroom = Ceiling - Threshold;
        var excess = MathF.Abs(sample) - Threshold;
        // With an excess of 0.23, tanh(1) is about 0.76, so 0.98 comes out near 0.925.
        return excess <= 0 ? sample : MathF.CopySign(Threshold + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
