namespace Orbtrail.Contract;

/// <summary>The account that all guests share. Its password is also the placeholder of social and Apple accounts.</summary>
public sealed record GuestAccount
{
    /// <summary>The section of <c>content/settings.json</c>.</summary>
    public const string Section = "guest";

    public string Email { get; init; } = "";
    public string Password { get; init; } = "";
}
