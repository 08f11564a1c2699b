/*
 * Checks the AES class against the openssl command, which must be installed, and the RSA class
 * against its own key pairs. The AES tests encrypt on one side and decrypt on the other, so an
 * error made alike in both directions can't hide.
 */
using System.Diagnostics;
using System.Text;
using Vessa.Security.Cryptography;

namespace Orbtrail.Tests;

public sealed class CipherTests
{
    /// <summary>
    /// The 16-byte text fills one AES block exactly, so its padding takes a whole block more; the
    /// last case covers multi-byte characters and long Base64.
    /// </summary>
    [Theory]
    [InlineData("a", "key")]
    [InlineData("exactly 16 bytes", "Copper Gleam Tent Owl")]
    [InlineData("寶珠 roll on,\nover several lines and well beyond one line of Base64 text", "Qp7!vR2%&^*-")]
    public void AesAndOpensslReadAndWriteTheSameText(string plain, string passPhrase)
    {
        var theirs = Openssl("-e", plain, passPhrase).TrimEnd();

        // The ciphertexts can be compared directly because, without a salt, the same text and pass
        // phrase give the same bytes.
        Assert.Equal(theirs, AES.Encrypt(plain, passPhrase));
        Assert.Equal(plain, AES.Decrypt(theirs, passPhrase));
        Assert.Equal(plain, Openssl("-d", AES.Encrypt(plain, passPhrase), passPhrase));
    }

    [Fact]
    public void AesRefusesEmptyTextsAndTakesThePassPhrasesLowBytes()
    {
        Assert.Equal("plainText", Assert.ThrowsAny<ArgumentException>(() => AES.Encrypt("", "key")).ParamName);
        Assert.Equal("cipherText", Assert.ThrowsAny<ArgumentException>(() => AES.Decrypt("", "key")).ParamName);
        // U+0141 has the low byte 0x41, which is "A", so both pass phrases give the same key.
        Assert.Equal(AES.Encrypt("text", "A"), AES.Encrypt("text", "\u0141"));
    }

    [Fact]
    public void RsaOpensAndVerifiesOnlyWhatItsKeyMade()
    {
        var (publicKey, privateKey) = RSA.GenerateKeyPair();
        Assert.Equal("寶珠", RSA.Decrypt(RSA.Encrypt("寶珠", publicKey), privateKey));

        using var pair = System.Security.Cryptography.RSA.Create();
        // The private key's XML holds the public part too, so both sets of parameters come from
        // it.
        pair.FromXmlString(privateKey);
        var (open, secret) = (pair.ExportParameters(false), pair.ExportParameters(true));
        var signature = RSA.HashAndSignBytes([1, 2], secret)!;

        Assert.True(RSA.VerifySignedHash([1, 2], signature, open));
        Assert.False(RSA.VerifySignedHash([1, 3], signature, open));
        // Parameters without a key give false, and signing with only the public part gives null;
        // neither throws.
        Assert.False(RSA.VerifySignedHash([1, 2], signature, default));
        Assert.Null(RSA.HashAndSignBytes([1, 2], open));
    }

    private static string Openssl(string direction, string input, string passPhrase)
    {
        // These options fix the format that AES must match: a key derived with MD5 and no salt,
        // and Base64 on a single line.
        string[] arguments = ["enc", direction, "-aes-256-cbc", "-md", "md5", "-nosalt", "-a", "-A", "-k", passPhrase];
        using var openssl = Process.Start(new ProcessStartInfo("openssl", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
        })!;
        // Writes raw bytes, so that no console encoding or line ending alters the input.
        openssl.StandardInput.BaseStream.Write(Encoding.UTF8.GetBytes(input));
        // Closing the input tells openssl that the text is complete; otherwise it would wait for
        // more and the read below would never end.
        openssl.StandardInput.Close();
        // Read before waiting for the exit, since a full output pipe would block the process.
        var output = openssl.StandardOutput.ReadToEnd();
        openssl.WaitForExit();
        Assert.True(openssl.ExitCode == 0, openssl.StandardError.ReadToEnd());
        return output;
    }
}
