namespace Orbtrail.Shell;

public sealed partial class GameAudio
{
    /// <summary>A loop point at or below this many seconds counts as not set.</summary>
    private const float UnsetLoopPoint = 0.01f;

    private bool enableCustomMusicLoop;
    private AudioClip? currentCustomLoopClip;
    private float loopStart;
    private float loopEnd;

    /// <summary>Plays the clip as the music; after its first pass it goes round between the loop points, if it has any.</summary>
    public static void SwitchMusic(AudioClip? clip, float customLoopStartTime, float customLoopEndTime, bool forcePlay)
    {
        if (!ReplaceMusic(clip, forcePlay))
            return;

        music.Play();
        if (customLoopStartTime > UnsetLoopPoint && customLoopStartTime < customLoopEndTime)
            instance.StartCustomLoop(customLoopStartTime, customLoopEndTime);
    }

    /// <summary>Plays a track of the music catalogue, with its loop points.</summary>
    public static void SwitchMusic(MusicIds musicId, bool forcePlay)
    {
        if (GameInfo.music.GetItemDataById((int)musicId) is { } track)
            SwitchMusic(GameInfo.music.LoadResourceById(track.uniqueId), track.loopStart, track.loopEnd, forcePlay);
        else
            Log.Error($"The music catalogue has no track {musicId}.");
    }

    /// <summary>Plays the clip after <paramref name="delay"/> seconds, fading it in to full volume.</summary>
    public static void SwitchMusicWithDelay(AudioClip? clip, float delay, float volumingTime)
    {
        if (!ReplaceMusic(clip, forcePlay: false))
            return;

        new Sequence(music)
            .Pause(delay)
            .Call(() =>
            {
                music.Volume = 0;
                music.Play();
            })
            .Append(Tween.To(music, () => music.Volume, volume => music.Volume = volume, 1f, volumingTime, float.Lerp));
    }

    public static void SwitchMusicOneShot(AudioClip? clip, bool forcePlay)
    {
        if (ReplaceMusic(clip, forcePlay))
            music.PlayOneShot(clip);
    }

    /// <summary>Plays the clip once on the music source, over whatever plays.</summary>
    public static void PlayMusicOneShot(AudioClip? clip) => music.PlayOneShot(clip);

    /// <summary>Stops and rewinds the music, and forgets its loop points.</summary>
    public static void ResetMusic()
    {
        instance.enableCustomMusicLoop = false;
        music.Stop();
        music.LoopRegion = null;
        instance.loopStart = instance.loopEnd = 0;
    }

    protected override void OnFrame()
    {
        if (enableCustomMusicLoop && music.Clip == currentCustomLoopClip && music.Position > loopEnd)
            music.Position = loopStart;
    }

    /// <summary>Makes way for the clip; true when there is now something to start.</summary>
    private static bool ReplaceMusic(AudioClip? clip, bool forcePlay)
    {
        if (music.Clip == clip && !forcePlay)
            return false;

        ResetMusic();
        if (clip is null)
            return false;

        music.Clip = clip;
        return true;
    }

    private void StartCustomLoop(float start, float end)
    {
        enableCustomMusicLoop = true;
        currentCustomLoopClip = music.Clip;
        (loopStart, loopEnd) = (start, end);

        // A jump made only once a frame would come late and stumble over the beat.
        music.LoopRegion = (start, end);
    }
}
