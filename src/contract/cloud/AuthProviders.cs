namespace Orbtrail.Contract;

/// <summary>The ways in which an account signs in.</summary>
public static class AuthProviders
{
    public const string Password = "password";
    public const string Social = "social";
    public const string Apple = "apple";
}
