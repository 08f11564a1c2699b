using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Orbtrail.Engine;

/// <summary>
/// A warm stone hall: eight echoes that feed one another and lose their treble as they go round. The eight are worked out side
/// by side in one vector, a stretch of frames at a time: each is longer than a stretch, so none hears in it what it says in it.
/// </summary>
internal sealed class Reverb
{
    /// <summary>The seconds in which the echo falls by 60 dB.</summary>
    public const float DecayTime = 1.5f;

    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;
    private const float OutputLevel = 0.3f;
    private const int Echoes = 8;

    /// <summary>Shorter than the shortest delay.</summary>
    private const int StretchFrames = Synthesiser.BlockFrames;

    /// <summary>Half the echoes feed back what comes in, and half its opposite.</summary>
    private static readonly Vector256<float> inputSigns = Vector256.Create(1f, 1, -1, -1, 1, 1, -1, -1);

    // Prime lengths, so that the echoes never line up into a ringing pitch.
    private readonly Delay[] diffusers = [new(241), new(379), new(613)];
    private readonly Delay[] echoes = [new(1153), new(1361), new(1607), new(1867), new(2131), new(2437), new(2767), new(3163)];
    private readonly float[] fresh = new float[StretchFrames];
    private readonly float[] heard = new float[StretchFrames * Echoes];
    private readonly Vector256<float> survival;
    private Vector256<float> dulled;

    public Reverb()
    {
        Span<float> survivals = stackalloc float[Echoes];
        for (var i = 0; i < Echoes; i++)
            survivals[i] = echoes[i].Survival;
        survival = Vector256.Create<float>(survivals);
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

            // What each echo hears now, frame by frame, and in its place what it will hear once it has gone round.
            var said = heard.AsSpan(0, frames * Echoes);
            for (var i = 0; i < Echoes; i++)
                echoes[i].Take(said, i);
            AddEchoes(said, stretch, stereo.Slice(2 * start, 2 * frames));
            for (var i = 0; i < Echoes; i++)
                echoes[i].Give(said, i);
        }
    }

    public void Clear()
    {
        foreach (var delay in diffusers)
            delay.Clear();
        foreach (var delay in echoes)
            delay.Clear();
        dulled = Vector256<float>.Zero;
    }

    /// <summary>Turns each frame of <paramref name="said"/>, what the echoes hear, into what they are to say next.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddEchoes(Span<float> said, Span<float> fresh, Span<float> stereo)
    {
        var echo = dulled;
        for (var frame = 0; frame < fresh.Length; frame++)
        {
            var row = said.Slice(frame * Echoes, Echoes);
            echo += Brightness * (Vector256.Create<float>(row) * survival - echo);
            var shared = Vector256.Sum(echo) * 2 / Echoes;

            // The even echoes sound on the left and the odd ones on the right.
            var loud = echo * OutputLevel;
            var pairs = loud.GetLower() + loud.GetUpper();
            var sides = pairs.GetLower() + pairs.GetUpper();
            stereo[2 * frame] += sides.GetElement(0);
            stereo[2 * frame + 1] += sides.GetElement(1);
            (echo - Vector256.Create(shared) + inputSigns * fresh[frame]).CopyTo(row);
        }
        dulled = echo;
    }

    /// <summary>A ring of samples. Each frame the oldest is heard and then replaced by the newest.</summary>
    private sealed class Delay(int frames)
    {
        public readonly float Survival = MathF.Pow(0.001f, frames / (DecayTime * AudioMixer.SampleRate));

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

        /// <summary>Copies the oldest samples of a stretch into column <paramref name="column"/> of its rows.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Take(Span<float> rows, int column)
        {
            var at = next;
            for (var i = column; i < rows.Length; i += Echoes)
            {
                rows[i] = samples[at];
                at = at + 1 == samples.Length ? 0 : at + 1;
            }
        }

        /// <summary>Puts column <paramref name="column"/> of the rows in place of the oldest samples, and moves on.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Give(Span<float> rows, int column)
        {
            for (var i = column; i < rows.Length; i += Echoes)
            {
                samples[next] = rows[i];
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
