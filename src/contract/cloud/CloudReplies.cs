namespace Orbtrail.Contract;

/// <summary>
/// A signed-in account. The identity token expires after <c>expiresIn</c> seconds; the refresh token renews it.
/// </summary>
public sealed record AuthReply
{
    public string uid = "";
    public string idToken = "";
    public string refreshToken = "";
    public int expiresIn;
    public string email = "";
    public string displayName = "";
    public string photoUrl = "";
    public string providerId = "";
}

/// <summary>A device's push registration.</summary>
public sealed record PushTokenReply
{
    public string token = "";
}

/// <summary>The body of every refusal: one of <see cref="ErrorCodes"/> and a sentence fit to show a player.</summary>
public sealed record ErrorReply
{
    public string code = "";
    public string message = "";
}
