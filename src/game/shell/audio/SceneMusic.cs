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

    protected override void OnDisable()
    {
        // When the game ends, the audio manager may be gone already and must not be made again.
        if (SingleInstance<GameAudio>.Current is not null)
            GameAudio.music.UnPause();
    }
}
