using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Orbtrail.Engine;

/// <summary>
/// A warm stone hall: eight echoes that feed one another and lose their treble as they go round. The eight are worked out side
/// by side in one vector, and what they say goes round one ring of frames, eight samples to a frame, each echo hearing it back
/// after its own length.
/// </summary>
internal sealed class Reverb
{
    /// <summary>The seconds in which the echo falls by 60 dB.</summary>
    public const float DecayTime = 1.5f;

    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;
    private const float OutputLevel = 0.3f;
    private const int Echoes = 8;

    /// <summary>Shorter than the shortest diffuser, so that none hears in a stretch what it says in it.</summary>
    private const int StretchFrames = Synthesiser.BlockFrames;

    /// <summary>Half the echoes feed back what comes in, and half its opposite.</summary>
    private static readonly Vector256<float> inputSigns = Vector256.Create(1f, 1, -1, -1, 1, 1, -1, -1);

    // Prime lengths, so that the echoes never line up into a ringing pitch.
    private static readonly int[] echoFrames = [1153, 1361, 1607, 1867, 2131, 2437, 2767, 3163];
    private static readonly int ringLength = echoFrames[^1] * Echoes;

    private readonly Delay[] diffusers = [new(241), new(379), new(613)];
    private readonly float[] fresh = new float[StretchFrames];
    private readonly float[] ring = new float[ringLength];
    private Vector256<int> heardAt;
    private readonly Vector256<float> survival;
    private Vector256<float> dulled;
    private int saidAt;

    public Reverb()
    {
        Span<float> survivals = stackalloc float[Echoes];
        for (var i = 0; i < Echoes; i++)
            survivals[i] = MathF.Pow(0.001f, echoFrames[i] / (DecayTime * AudioMixer.SampleRate));
        survival = Vector256.Create<float>(survivals);

        // The ring is large enough that its memory is the system's until it is first written, which would cost the first
        // blocks that the source mixes a fault for every page of it.
        Samples.Clear(ring);
        Rewind();
    }

    /// <summary>Adds the echo of <paramref name="input"/> to the interleaved <paramref name="stereo"/> samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(ReadOnlySpan<float> input, Span<float> stereo)
    {
        for (var start = 0; start < input.Length; start += StretchFrames)
        {
            var frames = Math.Min(StretchFrames, input.Length - start);
            var stretch = fresh.AsSpan(0, frames);
            for (var frame = 0; frame < frames; frame++)
            {
                // Keeps the delays from decaying into numbers so small that they are slow to compute with.
                stretch[frame] = input[start + frame] + 1e-12f;
            }
            foreach (var diffuser in diffusers)
                diffuser.Diffuse(stretch);
            AddEchoes(stretch, stereo.Slice(2 * start, 2 * frames));
        }
    }

    public void Clear()
    {
        foreach (var delay in diffusers)
            delay.Clear();
        Samples.Clear(ring);
        dulled = Vector256<float>.Zero;
        Rewind();
    }

    /// <summary>Each echo hears, frame by frame, what was said its length ago, and says what it will hear next time round.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddEchoes(Span<float> fresh, Span<float> stereo)
    {
        ref var said = ref MemoryMarshal.GetArrayDataReference(ring);
        var (echo, at) = (dulled, heardAt);
        var (step, length) = (Vector256.Create(Echoes), Vector256.Create(ringLength));
        for (var frame = 0; frame < fresh.Length; frame++)
        {
            // Every place in the ring is within it.
            var heard = Vector256.Create(
                Unsafe.Add(ref said, at.GetElement(0)), Unsafe.Add(ref said, at.GetElement(1)),
                Unsafe.Add(ref said, at.GetElement(2)), Unsafe.Add(ref said, at.GetElement(3)),
                Unsafe.Add(ref said, at.GetElement(4)), Unsafe.Add(ref said, at.GetElement(5)),
                Unsafe.Add(ref said, at.GetElement(6)), Unsafe.Add(ref said, at.GetElement(7)));
            at += step;
            at -= Vector256.GreaterThanOrEqual(at, length) & length;
            echo += Brightness * (heard * survival - echo);
            var shared = Vector256.Sum(echo) * 2 / Echoes;

            // The even echoes sound on the left and the odd ones on the right.
            var loud = echo * OutputLevel;
            var pairs = loud.GetLower() + loud.GetUpper();
            var sides = pairs.GetLower() + pairs.GetUpper();
            stereo[2 * frame] += sides.GetElement(0);
            stereo[2 * frame + 1] += sides.GetElement(1);
            (echo - Vector256.Create(shared) + inputSigns * fresh[frame]).CopyTo(ring.AsSpan(saidAt, Echoes));
            saidAt = saidAt + Echoes < ringLength ? saidAt + Echoes : 0;
        }
        (dulled, heardAt) = (echo, at);
    }

    /// <summary>Where each echo hears from, its length behind where they all say next.</summary>
    private void Rewind()
    {
        saidAt = 0;
        Span<int> heard = stackalloc int[Echoes];
        for (var i = 0; i < Echoes; i++)
            heard[i] = (ringLength - echoFrames[i] * Echoes) % ringLength + i;
        heardAt = Vector256.Create<int>(heard);
    }

    /// <summary>A ring of samples, in which each frame the oldest is heard and then replaced by the newest.</summary>
    private sealed class Delay(int frames)
    {
        private readonly float[] samples = new float[frames];
        private int next;

        /// <summary>An all-pass filter over a stretch shorter than the ring: what comes in, smeared in time.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Diffuse(Span<float> stretch)
        {
            foreach (ref var sample in stretch)
            {
                var oldest = samples[next];
                var stored = sample + Diffusion * oldest;
                sample = oldest - Diffusion * stored;
                samples[next] = stored;
                next = next + 1 == samples.Length ? 0 : next + 1;
            }
        }

        public void Clear()
        {
            Samples.Clear(samples);
            next = 0;
        }
    }
}
