using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>
/// Mixes an engine's sources into interleaved stereo samples. The audio device sets its pace by calling <see cref="Mix"/>;
/// while none does, the frames do.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>A device that has asked for nothing for this many seconds is taken to be gone.</summary>
    private const float DevicePatience = 0.5f;

    private const int BlockSamples = Synthesiser.BlockFrames * Channels;

    /// <summary>Enough calls for the runtime to optimise what the first calls compiled quickly.</summary>
    private const int RehearsedBlocks = 100;

    /// <summary>Two seconds in all, in which the rehearsed notes and their echo die away.</summary>
    private const int RehearsedFrames = 2 * SampleRate / RehearsedBlocks;

    private const int RehearsedNotes = 80;

    private readonly List<Channel> playing = [];
    private readonly Limiter limiter = new();
    private float secondsSinceDevice = DevicePatience;
    private bool deviceAsked;
    private bool hushed;
    private double framesDue;
    private List<float>? recording;

    /// <summary>The running engine's mixer. A device takes it once, on the main thread.</summary>
    public static AudioMixer Current => PerEngine<AudioMixer>.Value;

    /// <summary>Silences every source and holds it where it is.</summary>
    public bool Paused { get; set; }

    /// <summary>
    /// As <see cref="Paused"/>, for a device about to rest: the sources fade out and hold, and fade back in once it is lifted,
    /// whatever the game has paused meanwhile.
    /// </summary>
    public bool Hushed { get => Volatile.Read(ref hushed); set => Volatile.Write(ref hushed, value); }

    private bool IsHeld => Paused || Hushed;

    /// <summary>Guards the channels against the device's thread.</summary>
    internal MixerGate Gate { get; } = new();

    /// <summary>Fills <paramref name="output"/> with the next samples, from any thread and without allocating.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(Span<float> output)
    {
        Volatile.Write(ref deviceAsked, true);
        Render(output);
    }

    /// <summary>
    /// Has the synthesis compiled before the first sound needs it, which would otherwise cost the first blocks many times
    /// their length. A speaker calls it on its own thread before it starts; it touches no engine.
    /// </summary>
    public static void Rehearse()
    {
        var instrument = new Instrument
        {
            Ratios = [1, 2, 3, 5, 8, 13, 21, 34],
            Levels = [1, 1, 1, 1, 1, 1, 1, 1],
            Decays = [1, 1, 1, 1, 1, 1, 1, 1],
            Vibrato = 0.2f,
            Glide = 1,
            NoiseLevel = 1,
        };
        var part = new Part(instrument, Volume: 1, Pan: 0, Room: 1, LowKey: 0);

        // More notes than a source can hold, over the whole range, take every path that a tune can take.
        var notes = Enumerable.Range(0, RehearsedNotes)
            .Select(key => new Note(Start: key, Duration: 0.05f, 30 * MathF.Pow(2, key / 8f), Volume: 0.01f, part));
        var score = new Score([.. notes], ToFrames(0.1));
        var channel = new Channel { Volume = 1, Pitch = 1 };
        channel.Play(score, 0);
        channel.PlayOneShot(score);

        // A mixer of its own takes the whole way from a device's call to dropping the channel once it has rung out.
        var mixer = new AudioMixer();
        mixer.Gate.Rehearse();
        mixer.Admit(channel);
        Span<float> block = stackalloc float[RehearsedFrames * Channels];
        for (var rehearsed = 0; rehearsed < RehearsedBlocks; rehearsed++)
            mixer.Mix(block);
    }

    /// <summary>Starts a new recording, to which each frame without a device adds its mixed samples.</summary>
    public List<float> Record() => recording = [];

    public void StopRecording() => recording = null;

    internal static long ToFrames(double seconds) => (long)Math.Round(seconds * SampleRate);

    internal static float ToSeconds(double frames) => (float)(frames / SampleRate);

    /// <summary>Call under <see cref="Gate"/>. A channel leaves by itself once it has fallen silent.</summary>
    internal void Admit(Channel channel)
    {
        if (!playing.Contains(channel))
            playing.Add(channel);
    }

    /// <summary>Moves the sources on by a frame's unscaled time, unless a device does.</summary>
    internal void Advance(float seconds)
    {
        secondsSinceDevice = Interlocked.Exchange(ref deviceAsked, false) ? 0 : secondsSinceDevice + seconds;
        if (secondsSinceDevice < DevicePatience)
            return;

        framesDue += (double)seconds * SampleRate;
        var frames = (int)framesDue;
        framesDue -= frames;
        if (recording is not null)
        {
            var samples = new float[frames * Channels];
            Render(samples);
            recording.AddRange(samples);
        }
        else if (!IsHeld)
        {
            Skip(frames);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Render(Span<float> output)
    {
        Samples.Clear(output);
        for (var start = 0; start < output.Length; start += BlockSamples)
        {
            var block = output.Slice(start, Math.Min(BlockSamples, output.Length - start));

            // Locked block by block, so that a frame never waits for a whole buffer.
            using (Gate.Enter())
            {
                foreach (var channel in playing)
                    channel.Mix(block, IsHeld);
                DropIdle();
                limiter.Apply(block);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Skip(int frames)
    {
        using (Gate.Enter())
        {
            foreach (var channel in playing)
                channel.Skip(frames);
            DropIdle();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DropIdle()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].IsIdle)
                Channel.RemoveAt(playing, i);
        }
    }
}
