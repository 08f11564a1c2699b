using Vessa.Security;
using Vessa.Security.Cryptography;

namespace Vessa.IO;

/// <summary>An <see cref="EncryptedFile"/> whose key also depends on the device text.</summary>
public static class DeviceBasedFile
{
    /// <summary>Further text for the key. The game adds none.</summary>
    public static readonly Func<string>? customGlobalKeyGenerationSteps;

    public static bool Save(string data, string path, PathType type) => EncryptedFile.Save(data, path, type, GenerateKey);

    public static string? Load(string path, PathType type) => EncryptedFile.Load(path, type, GenerateKey);

    public static string GenerateKey()
    {
        var steps = customGlobalKeyGenerationSteps?.Invoke();
        var device = Device.uniqueDeviceId;
        var hiddenDevice = AES.Encrypt(device, StorageSettings.Current.DeviceFilePassPhrase);
        var input = steps + device + hiddenDevice + MD5.Encrypt(device + steps);
        return AES.Encrypt(input, input);
    }
}
