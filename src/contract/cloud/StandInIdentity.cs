using System.Security.Cryptography;
using System.Text;

namespace Orbtrail.Contract;

/// <summary>What the stand-in for the social network or Apple says about a typed account name. It proves nothing.</summary>
public sealed record StandInIdentity(string Provider, string AccountName)
{
    /// <summary>No e-mail account may use this domain, so none can take a stand-in's address.</summary>
    public const string EmailDomain = "@stand-in.invalid";

    /// <summary>The access or identity token. Case, composition and surrounding blanks don't make another account.</summary>
    public string Token => PlayerName.Normalize(AccountName).Trim().ToLowerInvariant();

    public string UserId => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Provider}:{Token}")), 0, 10);

    public string Email => $"{Provider}-{UserId}{EmailDomain}";
}
