using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>The running game's five advertising networks.</summary>
public static class AdNetworks
{
    public static IAdNetwork Video => Own.Video;

    public static IAdNetwork Social => Own.Social;

    public static IAdNetwork Zone => Own.Zone;

    public static IAdNetwork MobileAds => Own.MobileAds;

    public static IAdNetwork Location => Own.Location;

    /// <summary>What takes their places, for a test or a developer who wants them to misbehave.</summary>
    public static IReadOnlyList<StandInAdNetwork> StandIns => [Own.Video, Own.Social, Own.Zone, Own.MobileAds, Own.Location];

    private static Networks Own => PerEngine<Networks>.Value;

    private sealed class Networks
    {
        public readonly StandInAdNetwork Video = new(AdNetworkId.Video, needsSetup: true);
        public readonly StandInAdNetwork Social = new(AdNetworkId.Social, needsSetup: true);
        public readonly StandInAdNetwork Zone = new(AdNetworkId.Zone, needsSetup: true);
        public readonly StandInAdNetwork MobileAds = new(AdNetworkId.MobileAds, needsSetup: false);
        public readonly StandInAdNetwork Location = new(AdNetworkId.Location, needsSetup: false);
    }
}

/// <summary>Names an advertising network.</summary>
public enum AdNetworkId
{
    Video,
    Social,
    Zone,
    MobileAds,
    Location,
}
