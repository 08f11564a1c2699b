namespace Orbtrail.Shell;

public sealed partial class GameAudio
{
    /// <summary>Applies the player's music switch, and keeps it on the device for the next start-up.</summary>
    public static void ResetMusicSettingsByUserData()
    {
        var enabled = UserDataDictionary.Settings.MusicEnabled;
        music.Mute = !enabled;
        DeviceBasedData.enableMusic = enabled;
    }

    /// <summary>Applies the player's sound switch, and keeps it on the device for the next start-up.</summary>
    public static void ResetSoundSettingByUserData()
    {
        var enabled = UserDataDictionary.Settings.SoundEnabled;
        MuteEffects(!enabled);
        DeviceBasedData.enableSFX = enabled;
    }

    /// <summary>Applies the device's switches, which hold until a player has signed in.</summary>
    public static void ResetAudioSettinsByDeviceData()
    {
        music.Mute = !DeviceBasedData.enableMusic;
        MuteEffects(!DeviceBasedData.enableSFX);
    }

    private static void MuteEffects(bool mute) => unpausableSound.Mute = sound.mute = mute;
}
