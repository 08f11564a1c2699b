/*
 * Turns text into Base64 ciphertext and back under a pass phrase. Encrypt and Decrypt each derive
 * the key and the IV from the pass phrase alone, then pass them to the byte-level methods, which
 * get their cipher from CipherFor. Since both values are recomputed and not stored, the two
 * directions must derive them identically, and equal text under an equal pass phrase gives equal
 * output.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vessa.Security.Cryptography;

/// <summary>AES-256-CBC under a pass phrase, as <c>openssl enc -aes-256-cbc -md md5 -nosalt -a -A</c> does it.</summary>
public static class AES
{
    private const int KeyLength = 32;
    private const int IVLength = 16;

    public static string Encrypt(string input, string passphrase)
    {
        var (key, iv) = DeriveKeyAndIV(RawBytesFromString(passphrase));
        return Convert.ToBase64String(EncryptStringToBytes(input, key, iv));
    }

    public static string Decrypt(string inputBase64, string passphrase)
    {
        var (key, iv) = DeriveKeyAndIV(RawBytesFromString(passphrase));
        return DecryptStringFromBytes(Convert.FromBase64String(inputBase64), key, iv);
    }

    /// <summary>The low byte of each character, which is not UTF-8.</summary>
    public static byte[] RawBytesFromString(string text) => [.. text.Select(character => (byte)character)];

    /// <summary>A chain of digests, each over the one before it and the pass phrase.</summary>
    public static (byte[] Key, byte[] IV) DeriveKeyAndIV(byte[] passphrase)
    {
        byte[] material = [], digest = [];
        // MD5 yields 16 bytes a round, so the 32 + 16 = 48 bytes take three rounds: bytes 0 to 31
        // are the key, 32 to 47 the IV.
        while (material.Length < KeyLength + IVLength)
        {
            // The full name is needed because this namespace has its own MD5 class. In the first
            // round digest is empty, so only the pass phrase is hashed.
            digest = System.Security.Cryptography.MD5.HashData([.. digest, .. passphrase]);
            material = [.. material, .. digest];
        }

        return (material[..KeyLength], material[KeyLength..(KeyLength + IVLength)]);
    }

    public static byte[] EncryptStringToBytes(string plainText, byte[] key, byte[] iv)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        using var cipher = CipherFor(key);
        return cipher.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv);
    }

    public static string DecryptStringFromBytes(byte[] cipherText, byte[] key, byte[] iv)
    {
        if (cipherText is null or [])
            throw new ArgumentNullException(nameof(cipherText));

        using var cipher = CipherFor(key);
        return Encoding.UTF8.GetString(cipher.DecryptCbc(cipherText, iv));
    }

    private static Aes CipherFor(byte[] key)
    {
        if (key is null or [])
            throw new ArgumentNullException(nameof(Aes.Key));

        // The caller must dispose the cipher.
        var cipher = Aes.Create();
        cipher.Key = key;
        return cipher;
    }
}
