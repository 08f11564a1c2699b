namespace Orbtrail.Engine;

/// <summary>A warm stone hall: eight echoes that feed one another and lose their treble as they go round.</summary>
internal sealed class Reverb
{
    /// <summary>The seconds in which the echo falls by 60 dB.</summary>
    public const float DecayTime = 1.5f;

    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;
    private const float OutputLevel = 0.3f;

    // Prime lengths, so that the echoes never line up into a ringing pitch.
    private readonly Delay[] diffusers = [new(241), new(379), new(613)];
    private readonly Delay[] echoes = [new(1153), new(1361), new(1607), new(1867), new(2131), new(2437), new(2767), new(3163)];

    /// <summary>Adds the echo of <paramref name="input"/> to the interleaved <paramref name="stereo"/> samples.</summary>
    public void Add(ReadOnlySpan<float> input, Span<float> stereo)
    {
        for (var frame = 0; frame < input.Length; frame++)
        {
            var sum = 0f;
            foreach (var echo in echoes)
                sum += echo.Dulled += Brightness * (echo.Oldest * echo.Survival - echo.Dulled);

            var shared = sum * 2 / echoes.Length;
            var fresh = Diffuse(input[frame]);
            for (var i = 0; i < echoes.Length; i++)
            {
                stereo[2 * frame + i % 2] += echoes[i].Dulled * OutputLevel;
                echoes[i].Push(echoes[i].Dulled - shared + (i % 4 < 2 ? fresh : -fresh));
            }
        }
    }

    public void Clear()
    {
        Array.ForEach(diffusers, static delay => delay.Clear());
        Array.ForEach(echoes, static delay => delay.Clear());
    }

    private float Diffuse(float sample)
    {
        // Keeps the delays from decaying into numbers so small that they are slow to compute with.
        sample += 1e-12f;
        foreach (var diffuser in diffusers)
        {
            var stored = sample + Diffusion * diffuser.Oldest;
            sample = diffuser.Oldest - Diffusion * stored;
            diffuser.Push(stored);
        }
        return sample;
    }

    private sealed class Delay(int frames)
    {
        public readonly float Survival = MathF.Pow(0.001f, frames / (DecayTime * AudioMixer.SampleRate));
        public float Oldest;
        public float Dulled;

        private readonly float[] samples = new float[frames];
        private int next;

        public void Push(float sample)
        {
            samples[next] = sample;
            next = next + 1 == samples.Length ? 0 : next + 1;
            Oldest = samples[next];
        }

        public void Clear()
        {
            Array.Clear(samples);
            Oldest = Dulled = 0;
        }
    }
}
