using System.Globalization;
using Vessa.Security;
using Vessa.Security.Cryptography;

namespace Vessa.IO;

/// <summary>An <see cref="EncryptedFile"/> that carries the pass phrase of its content, encrypted with RSA.</summary>
public static class ReadOnlyDataFile
{
    public static string Load(string path, PathType type) =>
        GetReadOnlyString(EncryptedFile.Load(path, type)) ?? throw new InvalidDataException($"\"{path}\" is damaged.");

    /// <summary>Opens the inner layout on its own. Null when there is no source.</summary>
    public static string? GetReadOnlyString(string? source)
    {
        if (string.IsNullOrEmpty(source))
            return null;

        if (source.Split(',', 2) is not [var lengthText, var rest])
            throw new InvalidDataException("Read-only data must begin with a length and a comma.");

        var length = int.Parse(lengthText, CultureInfo.InvariantCulture);
        return AES.Decrypt(rest[length..], RSA.Decrypt(rest[..length], ReadOnlySecurityKey.DECRYPT_KEY));
    }

    /// <summary>Makes the inner layout, for authoring.</summary>
    public static string Pack(string content, string passPhrase, string publicKey)
    {
        var sealedPhrase = RSA.Encrypt(passPhrase, publicKey);
        return $"{sealedPhrase.Length},{sealedPhrase}{AES.Encrypt(content, passPhrase)}";
    }
}
