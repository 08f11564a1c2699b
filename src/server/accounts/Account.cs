namespace Orbtrail.Server;

/// <summary>Somebody who can sign in: a row of <c>accounts</c>.</summary>
internal sealed class Account
{
    public const string GuestUid = "guest";

    public required string Uid { get; init; }
    public required string Email { get; init; }
    public required string Provider { get; init; }

    /// <summary>Null for stand-in accounts, which no password opens, and for the guest, whose password is a setting.</summary>
    public string? PasswordHash { get; init; }

    public string DisplayName { get; set; } = "";
    public string PhotoUrl { get; set; } = "";
    public int Generation { get; init; }

    public string EmailKey => Accounts.EmailKey(Email);

    public bool IsGuest => Uid == GuestUid;
}
