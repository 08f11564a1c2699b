namespace Orbtrail.Contract;

/// <summary>The headers that identify a request's sender.</summary>
public static class Headers
{
    public const string DeviceId = "Device-ID";
    public const string SessionToken = "Session-Token";
    public const string GameVersion = "Game-Version";
}
