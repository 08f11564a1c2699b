namespace Orbtrail.Shell;

/// <summary>The audio manager: the music, a pool of effects and the interface sounds, under the player's two switches.</summary>
public sealed partial class GameAudio : Component
{
    private const float MusicVolume = 0.45f;
    private const string LoadingSceneMark = "LoadingScene";
    private const string CommonSoundsFile = "Sound/CommonSoundSfx";

    private static readonly TimeSpan buttonSoundGap = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan purchaseSoundGap = TimeSpan.FromSeconds(0.5);

    private AudioSource? musicSource;
    private AudioSource? interfaceSource;

    public static GameAudio instance
    {
        get => SingleInstance<GameAudio>.GetOrCreate(() => new GameObject("GameAudio").SurviveScenes().Add(new GameAudio()));
        set => SingleInstance<GameAudio>.Current = value;
    }

    /// <summary>It starts out as the device's switch says, since the title's music begins before start-up applies that.</summary>
    public static AudioSource music =>
        instance.musicSource ??= AddSource(new() { Loop = true, Volume = MusicVolume, Mute = !DeviceBasedData.enableMusic });

    public static SoundList sound => PerEngine<SoundList>.Value;

    public static AudioSource unpausableSound => instance.interfaceSource ??= AddSource(new());

    public static CommonSoundSfx? commonSounds => Shared.commonSounds ??= ReadCommonSounds();

    private static State Shared => PerEngine<State>.Value;

    public static void PlayButtonSound() =>
        PlayThrottled(commonSounds?.buttonSound, ref Shared.lastButtonSoundPlayTime, buttonSoundGap);

    public static void PlayPurchaseSound()
    {
        if (!SceneDirector.ActiveScene.Contains(LoadingSceneMark, StringComparison.Ordinal))
            PlayThrottled(commonSounds?.purchaseSound, ref Shared.lastPurchaseSoundPlayTime, purchaseSoundGap);
    }

    public static void PlayWonSound() => unpausableSound.PlayOneShot(commonSounds?.winSound);

    public static void PlayLoseSound() => unpausableSound.PlayOneShot(commonSounds?.loseSound);

    public static void PlayBubbleSwitchSound() => unpausableSound.PlayOneShot(commonSounds?.switchBubbelSound);

    private static void PlayThrottled(AudioClip? clip, ref DateTimeOffset lastPlayed, TimeSpan gap)
    {
        var now = Time.UtcNow;

        // A clock that was set back must not silence the sound until it has caught up.
        if (now >= lastPlayed && now - lastPlayed < gap)
            return;

        lastPlayed = now;
        unpausableSound.PlayOneShot(clip);
    }

    private static AudioSource AddSource(AudioSource source) => instance.GameObject.Add(source);

    /// <summary>A damaged set plays none of its sounds, so that the buttons and pop-ups that click still work.</summary>
    private static CommonSoundSfx? ReadCommonSounds()
    {
        try
        {
            return Resources.LoadJson<CommonSoundSfx>(CommonSoundsFile);
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"The interface sounds can't be read, so they stay silent; installing the game again mends it. " +
                $"({failure.Message})");
            return new CommonSoundSfx();
        }
    }

    private sealed class State
    {
        public CommonSoundSfx? commonSounds;
        public DateTimeOffset lastButtonSoundPlayTime = DateTimeOffset.MinValue;
        public DateTimeOffset lastPurchaseSoundPlayTime = DateTimeOffset.MinValue;
    }
}
