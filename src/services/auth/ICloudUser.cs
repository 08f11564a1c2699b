namespace Orbtrail.Services;

/// <summary>A signed-in account.</summary>
public interface ICloudUser
{
    string UserId { get; }

    string Email { get; }

    string DisplayName { get; }

    string ProviderId { get; }

    string PhotoUrl { get; }

    Task UpdateProfile(string displayName, string photoUrl);

    /// <summary>The identity token: the one held while it lasts, or a new one from the service.</summary>
    Task<string> GetToken(bool forceRefresh);
}
