using System.Globalization;
using System.Text;
using Vessa.Security;
using Vessa.Security.Cryptography;

namespace Vessa.IO;

/// <summary>
/// A text file made of a padded prefix, the digest of the text and its cipher text.
/// The key depends on the relative path, so a file opens only under the path that it was written with.
/// </summary>
public static class EncryptedFile
{
    private const char PrefixEnd = '+';

    /// <summary>Plays no part in the key; only <see cref="DeviceBasedFile"/> reads its own steps.</summary>
    public static readonly Func<string>? customGlobalKeyGenerationSteps;

    /// <summary>The alphabet that pads the prefix.</summary>
    public static string prefix => StorageSettings.Current.PrefixAlphabet;

    public static bool Save(string data, string path, PathType type, Func<string>? fileBasedKeyGenerationSteps = null)
    {
        var digest = MD5.Encrypt(data);
        var body = AES.Encrypt(data, KeyText(path, fileBasedKeyGenerationSteps));
        return AssetsFile.Save(CreatePrefix(digest.Length) + digest + body, path, type);
    }

    /// <summary>Null when the text doesn't match its digest. A file that can't be decrypted at all throws.</summary>
    public static string? Load(string path, PathType type, Func<string>? fileBasedKeyGenerationSteps = null)
    {
        var text = AssetsFile.Load(path, type);
        var digestLength = GetPrefixNumber(text);
        var rest = text[(text.IndexOf(PrefixEnd) + 1)..];
        var plain = AES.Decrypt(rest[digestLength..], KeyText(path, fileBasedKeyGenerationSteps));
        return MD5.Encrypt(plain) == rest[..digestLength] ? plain : null;
    }

    public static string GenerateKey()
    {
        var digest = MD5.Encrypt(StorageSettings.Current.MasterPassPhrase);
        return AES.Encrypt(digest, digest);
    }

    /// <summary>Hides the digits of a number among random padding.</summary>
    public static string CreatePrefix(int number)
    {
        var alphabet = prefix[..^1];
        var text = new StringBuilder(number.ToString(CultureInfo.InvariantCulture));
        for (var among = Chance.Source.Next(5, 12); among > 0; among--)
            text.Insert(Chance.Below(text.Length - 1), Padding());
        for (var after = Chance.Source.Next(2, 5); after > 0; after--)
            text.Append(Padding());
        return text.Append(PrefixEnd).ToString();

        char Padding() => alphabet[Chance.Below(alphabet.Length)];
    }

    public static int GetPrefixNumber(string text) => int.Parse(
        string.Concat(text.TakeWhile(character => character != PrefixEnd).Where(char.IsAsciiDigit)),
        CultureInfo.InvariantCulture);

    private static string KeyText(string path, Func<string>? steps) => GenerateKey() + steps?.Invoke() + MD5.Encrypt(path);
}
