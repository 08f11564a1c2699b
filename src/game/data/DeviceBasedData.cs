using System.Security.Cryptography;
using Vessa.Security;
using Vessa.Security.Cryptography;

namespace Orbtrail.Data;

/// <summary>The switches that belong to the device and outlast a sign-out. Each property's name is its preference key.</summary>
public static class DeviceBasedData
{
    public static bool showBasicTutorial
    {
        get => GetBoolFlag(nameof(showBasicTutorial), true);
        set => SaveFlag(nameof(showBasicTutorial), value);
    }

    public static bool showQuickPlay
    {
        get => GetBoolFlag(nameof(showQuickPlay), true);
        set => SaveFlag(nameof(showQuickPlay), value);
    }

    public static bool playerAtLeftForQuickPlay
    {
        get => GetBoolFlag(nameof(playerAtLeftForQuickPlay), true);
        set => SaveFlag(nameof(playerAtLeftForQuickPlay), value);
    }

    public static bool enableMusic
    {
        get => GetBoolFlag(nameof(enableMusic), true);
        set => SaveFlag(nameof(enableMusic), value);
    }

    public static bool enableSFX
    {
        get => GetBoolFlag(nameof(enableSFX), true);
        set => SaveFlag(nameof(enableSFX), value);
    }

    /// <summary>Kept encrypted. It is empty on a new device and where the stored text is damaged; "" clears it.</summary>
    public static string lastUser
    {
        get
        {
            if (Preferences.GetString(nameof(lastUser)) is not { Length: > 0 } stored)
                return "";
            try
            {
                return AES.Decrypt(stored, PassPhrase);
            }
            catch (Exception failure) when (failure is FormatException or CryptographicException)
            {
                Log.Warning($"The last user kept on this device could not be read: {failure.Message}");
                return "";
            }
        }

        set
        {
            if (string.IsNullOrEmpty(value))
                Preferences.Delete(nameof(lastUser));
            else
                Preferences.SetString(nameof(lastUser), AES.Encrypt(value, PassPhrase));
        }
    }

    private static string PassPhrase => StorageSettings.Current.LastUserPassPhrase;

    public static bool GetBoolFlag(string key, bool defaultFlag) => Preferences.GetInt(key, defaultFlag ? 1 : 0) == 1;

    /// <summary>The flag reaches the disk with the next save of the preferences.</summary>
    public static void SetBoolFlag(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0, save: false);

    private static void SaveFlag(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
