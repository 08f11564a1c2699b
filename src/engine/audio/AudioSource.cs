namespace Orbtrail.Engine;

/// <summary>Plays a clip, and any number of one-shot clips over it. It stops when it is disabled or destroyed.</summary>
public sealed class AudioSource : Component
{
    private const float LowestPitch = 0.01f;
    private const float HighestPitch = 3;

    private readonly AudioMixer mixer = AudioMixer.Current;
    private readonly Channel channel = new();
    private long startFrame;

    /// <summary>The clip that <see cref="Play"/> plays. Changing it stops the source and drops the loop region.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Stop();
            LoopRegion = null;
        }
    }

    public bool Loop { get; set => Change(ref field, value); }

    /// <summary>The seconds between which a looping clip goes round, exact to the sample; null for the whole clip.</summary>
    public (float Start, float End)? LoopRegion { get; set => Change(ref field, value); }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set => Change(ref field, value); }

    /// <summary>The playing speed: 2 is twice as fast and an octave higher.</summary>
    public float Pitch { get; set => Change(ref field, Math.Clamp(value, LowestPitch, HighestPitch)); } = 1;

    /// <summary>The place in the clip, in seconds. Set on a stopped source, it is where the next playing starts.</summary>
    public float Position
    {
        get
        {
            using (mixer.Gate.Enter())
                return AudioMixer.ToSeconds(channel.Main?.Frame ?? startFrame);
        }
        set
        {
            using (mixer.Gate.Enter())
            {
                if (channel.Main is { } playhead)
                    playhead.Seek(AudioMixer.ToFrames(value));
                else
                    startFrame = AudioMixer.ToFrames(value);
            }
        }
    }

    /// <summary>The clip or a one-shot is under way and not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            using (mixer.Gate.Enter())
                return channel is { IsPlaying: true, Paused: false };
        }
    }

    /// <summary>Starts the clip, afresh if it is playing; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null || Destroyed)
            return;

        using (mixer.Gate.Enter())
        {
            UpdateChannel();
            channel.Play(Clip.Score, startFrame);
            mixer.Admit(channel);
        }
        startFrame = 0;
    }

    /// <summary>Plays a clip once, over whatever else the source plays; nothing for null.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is null || Destroyed)
            return;

        using (mixer.Gate.Enter())
        {
            UpdateChannel();
            channel.PlayOneShot(clip.Score);
            mixer.Admit(channel);
        }
    }

    /// <summary>Ends the clip and the one-shots, and rewinds.</summary>
    public void Stop()
    {
        using (mixer.Gate.Enter())
            channel.Stop();
        startFrame = 0;
    }

    public void Pause()
    {
        using (mixer.Gate.Enter())
            channel.Paused = channel.IsPlaying;
    }

    public void UnPause()
    {
        using (mixer.Gate.Enter())
            channel.Paused = false;
    }

    protected override void OnDisable() => Stop();

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        using (mixer.Gate.Enter())
            UpdateChannel();
    }

    private void UpdateChannel()
    {
        channel.Volume = Mute ? 0 : Volume;
        channel.Pitch = Pitch;
        channel.Loop = Loop && Clip is not null ? LoopFrames(Clip.Score.Frames) : null;
    }

    private (long Start, long End) LoopFrames(long clipFrames)
    {
        var (startSeconds, endSeconds) = LoopRegion.GetValueOrDefault();
        var start = Math.Max(AudioMixer.ToFrames(startSeconds), 0);
        var end = Math.Min(AudioMixer.ToFrames(endSeconds), clipFrames);
        return start < end ? (start, end) : (0, clipFrames);
    }
}
