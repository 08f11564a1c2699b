namespace Orbtrail.Services;

/// <summary>The cloud's authentication client. Its operations end off the main thread.</summary>
public interface IAuthClient : IDisposable
{
    /// <summary>Raised on the main thread after a sign-in or a sign-out.</summary>
    event EventHandler? StateChanged;

    ICloudUser? CurrentUser { get; }

    /// <summary>A disposed client signs nobody in: what it had begun ends as cancelled.</summary>
    bool IsDisposed { get; }

    /// <summary>Makes the account and signs it in.</summary>
    Task<ICloudUser> CreateUser(string email, string password);

    Task<ICloudUser> SignIn(string email, string password);

    Task<ICloudUser> SignIn(Credential credential);

    Task SendPasswordResetEmail(string email);

    void SignOut();
}

/// <summary>What another provider's login hands over; <c>Provider</c> is one of <see cref="Contract.AuthProviders"/>.</summary>
public sealed record Credential(string Provider, string Token, string? RawNonce = null);
