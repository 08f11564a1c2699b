using System.Text;

namespace Vessa.Security.Cryptography;

/// <summary>The MD5 digest of a text. It finds damage; it is no protection against forgery.</summary>
public static class MD5
{
    /// <summary>32 lower-case hexadecimal digits.</summary>
    public static string Encrypt(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
