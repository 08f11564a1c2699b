/*
 * Gives static access to the online clients of the running game. Each property reads and writes a
 * field of the one Clients object that PerEngine supplies, so a client set here is what later
 * readers get. Setting one does not dispose the client it replaces, which is left to the caller.
 */
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>The running game's default instance of each online client. Setting one puts another in its place.</summary>
public static class Cloud
{
    public static ICloudCore Core { get => Own.Core; set => Own.Core = value; }

    /// <summary>A fresh client follows one that was disposed.</summary>
    public static IAuthClient Auth
    {
        // The new client is stored as well as returned, so later reads share it. It has no user
        // and no StateChanged handlers, so whoever listened to the disposed one must subscribe
        // again.
        get => Own.Auth.IsDisposed ? Own.Auth = new AuthClient() : Own.Auth;
        set => Own.Auth = value;
    }

    public static IDatabaseClient Database { get => Own.Database; set => Own.Database = value; }

    public static IRemoteConfigClient RemoteConfig { get => Own.RemoteConfig; set => Own.RemoteConfig = value; }

    public static IPushClient Push { get => Own.Push; set => Own.Push = value; }

    public static ISocialClient Social { get => Own.Social; set => Own.Social = value; }

    public static IAppleClient Apple { get => Own.Apple; set => Own.Apple = value; }

    private static Clients Own => PerEngine<Clients>.Value;

    private sealed class Clients
    {
        public ICloudCore Core = new CloudCore();
        public IAuthClient Auth = new AuthClient();
        public IDatabaseClient Database = new DatabaseClient();
        public IRemoteConfigClient RemoteConfig = new RemoteConfigClient();
        public IPushClient Push = new PushClient();
        public ISocialClient Social = new SocialStandIn();
        public IAppleClient Apple = new AppleStandIn();
    }
}
