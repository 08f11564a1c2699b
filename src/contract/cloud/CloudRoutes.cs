namespace Orbtrail.Contract;

/// <summary>The cloud service's routes; <c>docs/back-end.md</c> describes the protocol.</summary>
public static class CloudRoutes
{
    public const string SignUp = "/cloud/auth/signup";
    public const string SignIn = "/cloud/auth/signin";
    public const string SignInWithCredential = "/cloud/auth/credential";
    public const string Refresh = "/cloud/auth/refresh";
    public const string Profile = "/cloud/auth/profile";
    public const string SendPasswordReset = "/cloud/auth/reset";

    /// <summary>Followed by <see cref="DatabasePath.ToUrl"/>. GET reads and PATCH updates.</summary>
    public const string Database = "/cloud/db/";

    /// <summary>Followed by <see cref="DatabasePath.ToUrl"/>. GET streams server-sent events.</summary>
    public const string DatabaseEvents = "/cloud/events/";

    public const string RemoteConfig = "/cloud/config";
    public const string PushToken = "/cloud/push/token";
}
