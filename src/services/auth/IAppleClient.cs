namespace Orbtrail.Services;

/// <summary>The Apple account's sign-in client. It reports on the main thread.</summary>
public interface IAppleClient
{
    /// <summary>Calls back with an error text, or with an empty one and the user.</summary>
    void LogIn(Action<string, AppleUser?> onResult);
}

/// <summary>What an Apple login tells about its user.</summary>
public sealed record AppleUser(string IdentityToken, string UserId, string Email);
