namespace Orbtrail.Shell;

/// <summary>
/// For a scene with music of its own on this object's source, such as a match. The menus' music rests while the scene lasts,
/// and the scene's sources start out as the player's switches say.
/// </summary>
public sealed class SceneMusic : Component
{
    /// <summary>The scene's own sources of sound effects.</summary>
    public List<AudioSource> effects = [];

    protected override void OnEnable()
    {
        GameAudio.music.Pause();
        Require<AudioSource>().Mute = GameAudio.music.Mute;
        effects.ForEach(source => source.Mute = GameAudio.sound.mute);
    }

    // Not at once: the menus' music would be heard while the next scene is built, and that may be another match.
    protected override void OnDisable() => MainThreadDispatcher.Invoke(ResumeMenuMusic);

    private static void ResumeMenuMusic()
    {
        if (!GameObject.FindAll<SceneMusic>().Any())
            GameAudio.music.UnPause();
    }
}
