using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>Where the back end is.</summary>
public static class ServerAddress
{
    public const string Setting = "server:address";

    /// <summary>Read at each use: a host that runs its own back end knows the port only once that has started.</summary>
    public static string Base => App.Settings<string>(Setting).TrimEnd('/');

    /// <summary>The address of a route or a page: a path belongs to the back end, and a whole address stays as it is.</summary>
    public static string Resolve(string address) => address.StartsWith('/') ? Base + address : address;
}
