namespace Orbtrail.Services;

/// <summary>The social network's login client. It reports on the main thread.</summary>
public interface ISocialClient
{
    bool IsInitialized { get; }

    bool IsLoggedIn => AccessToken != null;

    SocialAccessToken? AccessToken { get; }

    ShareDialogMode ShareDialogMode { get; set; }

    /// <summary><paramref name="onHideGame"/> gets false when the client's screens cover the game, and later true.</summary>
    void Init(Action? onInitialized = null, Action<bool>? onHideGame = null);

    /// <summary>Tells the network that the application is in use.</summary>
    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult);

    void LogOut();
}

/// <summary>Who picks the look of the network's share dialog.</summary>
public enum ShareDialogMode
{
    Unset,
    Automatic,
}

/// <summary>The proof of a social-network login.</summary>
public sealed record SocialAccessToken(string Text, string UserId);

/// <summary>How a social-network login ended.</summary>
public sealed record SocialLoginResult(string RawResult = "", bool Cancelled = false, string Error = "");
