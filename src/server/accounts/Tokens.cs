using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Orbtrail.Server;

/// <summary>An identity token goes with every request; a refresh token only buys new ones.</summary>
internal enum TokenKind
{
    Identity,
    Refresh,
}

/// <summary>Issues and checks tokens, which are signed with a key made at the back end's first start.</summary>
internal sealed class Tokens(byte[] key)
{
    public static readonly TimeSpan IdentityLifetime = TimeSpan.FromHours(1);
    private static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(30);

    /// <summary>The row of <c>secrets</c> that holds the key.</summary>
    public const string KeyName = "signing key";

    /// <summary>A key for a new database. An existing one keeps its own, or every player would be signed out.</summary>
    public static byte[] NewKey() => RandomNumberGenerator.GetBytes(HMACSHA256.HashSizeInBytes);

    public static Tokens Open(Session session) =>
        new(session.Find<byte[]>("SELECT value FROM secrets WHERE name = @KeyName", new { KeyName })
            ?? throw Database.Damaged(Path.Combine(session.World.DataDirectory, Database.FileName), "has lost its signing key"));

    /// <summary>Compares in a time that doesn't tell how much of a secret was guessed.</summary>
    public static bool SameSecret(string first, string second) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(first), Encoding.UTF8.GetBytes(second));

    public string Issue(TokenKind kind, Account account, DateTimeOffset now)
    {
        long expiry = (now + (kind == TokenKind.Identity ? IdentityLifetime : RefreshLifetime)).ToUnixTimeSeconds();
        string claim = string.Create(CultureInfo.InvariantCulture, $"{account.Uid}.{account.Generation}.{expiry}");
        return $"{claim}.{Sign($"{kind}.{claim}")}";
    }

    /// <returns>Null when the token is forged, of the other kind, expired, or claims what no token of ours says.</returns>
    public Claim? Read(TokenKind kind, string token, DateTimeOffset now)
    {
        if (token.Split('.') is not [var uid, var generation, var expiry, var signature]
            || !SameSecret(signature, Sign($"{kind}.{uid}.{generation}.{expiry}")))
        {
            return null;
        }

        // A signature proves who wrote the claim, not that it can be read: it is taken as strictly as a form.
        if (!int.TryParse(generation, NumberStyles.None, CultureInfo.InvariantCulture, out int issuedIn)
            || !long.TryParse(expiry, NumberStyles.None, CultureInfo.InvariantCulture, out long seconds)
            || seconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds())
        {
            return null;
        }

        var expiresAt = DateTimeOffset.FromUnixTimeSeconds(seconds);
        return now < expiresAt ? new Claim(uid, issuedIn, expiresAt) : null;
    }

    public string PushTokenFor(string deviceId) => Sign($"Push.{deviceId}");

    private string Sign(string text) => Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));

    /// <summary>What a sound token says about its holder.</summary>
    public sealed record Claim(string Uid, int Generation, DateTimeOffset ExpiresAt);
}
