/*
 * Encrypts, decrypts, signs and verifies with the platform's RSA, building an instance from the
 * caller's key for each call and disposing it afterwards. Encrypt and Decrypt take XML keys and
 * let a bad key or bad input throw, while the signing methods take RSAParameters and go through
 * Try, which swallows the exception.
 */
using System.Security.Cryptography;
using System.Text;
using PlatformRsa = System.Security.Cryptography.RSA;

namespace Vessa.Security.Cryptography;

/// <summary>RSA with PKCS#1 version 1.5 padding and keys as XML.</summary>
public static class RSA
{
    private const int KeyBits = 1024;

    /// <summary>
    /// The content must fit in one block: the padding takes at least 11 bytes, so a 1024-bit key
    /// leaves 128 - 11 = 117 bytes of UTF-8, and longer content throws.
    /// </summary>
    public static string Encrypt(string content, string publicKey)
    {
        using var rsa = FromXml(publicKey);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(content), RSAEncryptionPadding.Pkcs1));
    }

    public static string Decrypt(string content, string privateKey)
    {
        using var rsa = FromXml(privateKey);
        return Encoding.UTF8.GetString(rsa.Decrypt(Convert.FromBase64String(content), RSAEncryptionPadding.Pkcs1));
    }

    public static (string PublicKey, string PrivateKey) GenerateKeyPair()
    {
        using var rsa = PlatformRsa.Create(KeyBits);
        return (rsa.ToXmlString(includePrivateParameters: false), rsa.ToXmlString(includePrivateParameters: true));
    }

    /// <summary>The SHA-1 signature; null when the data can't be signed with this key.</summary>
    public static byte[]? HashAndSignBytes(byte[] data, RSAParameters key) =>
        Try(key, rsa => rsa.SignData(data, HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1));

    /// <summary>
    /// False means either a signature that doesn't match or an exception, such as one from a
    /// malformed key.
    /// </summary>
    public static bool VerifySignedHash(byte[] data, byte[] signature, RSAParameters key) =>
        Try(key, rsa => rsa.VerifyData(data, signature, HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1));

    private static PlatformRsa FromXml(string key)
    {
        var rsa = PlatformRsa.Create();
        rsa.FromXmlString(key);
        return rsa;
    }

    private static T? Try<T>(RSAParameters key, Func<PlatformRsa, T> use)
    {
        try
        {
            using var rsa = PlatformRsa.Create(key);
            return use(rsa);
        }
        catch (Exception)
        {
            // The default is null for a signature and false for a verification.
            return default;
        }
    }
}
