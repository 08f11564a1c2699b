namespace Orbtrail.Tests;

/// <summary>Records what a headless game plays, and measures it.</summary>
internal static class Listening
{
    public const int SamplesPerSecond = AudioMixer.SampleRate * AudioMixer.Channels;

    /// <summary>Plays so many seconds and returns their mixed samples.</summary>
    public static float[] Listen(this Play game, float seconds)
    {
        var recording = AudioMixer.Current.Record();
        game.Seconds(seconds);
        AudioMixer.Current.StopRecording();
        return [.. recording];
    }

    /// <summary>Whether anything sounds in the next half second, once a fade has had time to end.</summary>
    public static bool HearsAnything(this Play game) => game.Listen(0.5f).Between(0.05, 0.45).Peak() > 0;

    public static AudioSource Source(string? clip = null) =>
        new GameObject("Source").Spawn().Add(new AudioSource { Clip = clip is null ? null : AudioClip.Load(clip) });

    public static float[] Between(this float[] samples, double from, double to) => samples[Index(from)..Index(to)];

    public static float Peak(this float[] samples) => samples.Max(MathF.Abs);

    /// <summary>The mean power in decibels below full scale.</summary>
    public static double Decibels(this float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    /// <summary>The sharpest corner in the left channel's wave. A click is a corner far sharper than those around it.</summary>
    public static float SharpestCorner(this float[] samples) => Enumerable.Range(2, samples.Length / 2 - 2)
        .Max(frame => MathF.Abs(samples[2 * frame] - 2 * samples[2 * frame - 2] + samples[2 * frame - 4]));

    /// <summary>1 for the same wave, about 0 for unrelated ones.</summary>
    public static double Likeness(this float[] samples, float[] other) =>
        Dot(samples, other) / Math.Sqrt(Dot(samples, samples) * Dot(other, other));

    private static double Dot(float[] first, float[] second) => first.Zip(second, (a, b) => (double)a * b).Sum();

    private static int Index(double seconds) => (int)Math.Round(seconds * AudioMixer.SampleRate) * AudioMixer.Channels;
}
