using System.Diagnostics;

namespace Orbtrail.Desktop;

/// <summary>
/// The system's sound output. A thread of its own mixes a little ahead of the device and queues the samples with SDL, whose
/// device thread takes them in native code: so neither a slow frame nor the runtime stopping its threads to collect garbage
/// can leave the device without sound.
/// </summary>
public sealed unsafe class Speaker : IDisposable
{
    public const int BlockFrames = 512;
    private const int BlockSamples = BlockFrames * AudioMixer.Channels;

    /// <summary>The device's own buffer, in frames: as long as a block.</summary>
    private const string DeviceFrames = "512";

    private const int BlockBytes = BlockSamples * sizeof(float);

    /// <summary>The most blocks mixed at one look, so that the thread never keeps its processor for long.</summary>
    private const int MostBlocksALook = 4;

    /// <summary>How often the thread looks at the queue: a fraction of a block.</summary>
    private static readonly TimeSpan lookAgain = TimeSpan.FromMilliseconds(2);

    /// <summary>Longer than the most that is ever queued, and short enough to go unnoticed at the end.</summary>
    private static readonly TimeSpan longestFade = TimeSpan.FromSeconds(0.25);

    private readonly SDL_AudioStream* stream;
    private readonly AudioMixer mixer;
    private readonly Thread mixing;
    private readonly ManualResetEventSlim playing = new();
    private readonly Lock gate = new();
    private volatile bool closing;
    private bool paused;
    private bool resting;
    private bool rehearsed;
    private long longestTicks;
    private long bytesPut;

    /// <summary>While paused: how much the device must have played before all that is left queued is silence.</summary>
    private long? fadedAt;

    private Speaker(SDL_AudioStream* stream, AudioMixer mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
        mixing = new Thread(MixAhead) { Name = nameof(Speaker), IsBackground = true };
        mixing.Start();
    }

    /// <summary>The longest that mixing a block has taken so far.</summary>
    public TimeSpan LongestBlock => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref longestTicks));

    /// <summary>Null on a machine without sound, where the game plays silently.</summary>
    /// <param name="recording">A file that takes the samples at the pace of a device, in place of the sound card.</param>
    public static Speaker? Open(AudioMixer mixer, string? recording = null)
    {
        if (recording != null)
        {
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
            SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        }

        // Without a sound card ALSA fills the terminal with complaints; a sound server may still be there.
        else if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames);

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream != null)
            return new Speaker(stream, mixer);

        Log.Info($"Playing without sound: {SDL_GetError()}");
        return null;
    }

    /// <summary>The first of the set-up of the thread that mixes: a raised priority, and the mixer's rehearsal.</summary>
    public static void RaiseAndRehearse()
    {
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_HIGH);
        AudioMixer.Rehearse();
    }

    /// <summary>
    /// The last of the set-up: the thread that mixes goes ahead of every ordinary thread, where the system allows it; only after
    /// the rehearsal, which compiles code and waits for other threads while it does.
    /// </summary>
    public static bool EnterRealTime() => RealTimeThread.TryEnter();

    /// <summary>A pause fades the sound out before the device rests, and its end fades it back in: a sudden stop clicks.</summary>
    public void SetPaused(bool paused)
    {
        lock (gate)
        {
            this.paused = paused;
            mixer.Hushed = paused;
            if (paused)
                return;

            (resting, fadedAt) = (false, null);
            PlayOrPause();
        }
    }

    /// <summary>Fades the sound out first, as a pause does, so that the game doesn't end on a click.</summary>
    public void Dispose()
    {
        SetPaused(true);
        SpinWait.SpinUntil(HasRested, longestFade);
        closing = true;
        playing.Set();
        mixing.Join();
        SDL_DestroyAudioStream(stream);
        playing.Dispose();
    }

    /// <summary>The device plays once the synthesis is ready, and the first samples are queued.</summary>
    private void MixAhead()
    {
        RaiseAndRehearse();
        var block = new float[BlockSamples];
        TopUp(block, SoundLead.Fewest * BlockBytes);
        lock (gate)
        {
            rehearsed = true;
            PlayOrPause();
        }

        EnterRealTime();
        var lead = new SoundLead(TimeSpan.FromSeconds((double)BlockFrames / AudioMixer.SampleRate));
        var toppedUp = Stopwatch.GetTimestamp();
        while (!closing)
        {
            // A pause is no hold: the device has stopped taking samples too.
            if (!playing.IsSet)
            {
                playing.Wait();
                toppedUp = Stopwatch.GetTimestamp();
            }

            var woke = Stopwatch.GetTimestamp();
            lead.Woke(Stopwatch.GetElapsedTime(0, woke), Stopwatch.GetElapsedTime(toppedUp, woke));
            TopUp(block, lead.Blocks * BlockBytes);
            toppedUp = Stopwatch.GetTimestamp();
            RestOnceFaded();
            Thread.Sleep(lookAgain);
        }
    }

    private void TopUp(float[] block, int leadBytes)
    {
        for (var blocks = 0; blocks < MostBlocksALook && !closing && SDL_GetAudioStreamQueued(stream) < leadBytes; blocks++)
        {
            var start = Stopwatch.GetTimestamp();
            mixer.Mix(block);
            if (Stopwatch.GetTimestamp() - start is var took && took > longestTicks)
                Interlocked.Exchange(ref longestTicks, took);
            fixed (float* samples = block)
            {
                // A queue that takes nothing would have the thread mix the music ahead as fast as it can.
                if (!SDL_PutAudioStreamData(stream, (nint)samples, BlockBytes))
                    return;
            }

            bytesPut += BlockBytes;
        }
    }

    /// <summary>
    /// The blocks mixed once a pause is seen fade out in the first and are silent after it; the device rests when it has
    /// played that far.
    /// </summary>
    private void RestOnceFaded()
    {
        lock (gate)
        {
            if (!paused || resting)
                return;

            fadedAt ??= bytesPut + BlockBytes;
            if (bytesPut - SDL_GetAudioStreamQueued(stream) < fadedAt)
                return;

            resting = true;
            PlayOrPause();
        }
    }

    private bool HasRested()
    {
        lock (gate)
            return resting;
    }

    private void PlayOrPause()
    {
        if (rehearsed && !resting)
        {
            SDL_ResumeAudioStreamDevice(stream);
            playing.Set();
        }
        else
        {
            playing.Reset();
            SDL_PauseAudioStreamDevice(stream);
        }
    }
}
