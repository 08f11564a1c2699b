namespace Orbtrail.Services;

/// <summary>Takes an advertising network's place with a short card of the game's own.</summary>
public sealed class StandInAdNetwork(AdNetworkId id, bool needsSetup) : IAdNetwork
{
    public event Action<AdNotice>? Notified;

    public AdNetworkId Id => id;

    /// <summary>Null until the network is initialised.</summary>
    public AdSetup? Setup { get; private set; }

    public AdFault Fault { get; set; }

    internal bool HasAds => (Setup != null || !needsSetup) && Fault is not (AdFault.FailToLoad or AdFault.Stall);

    public void Initialize(AdSetup setup) => Setup = setup;

    public bool IsReady(string placement) => HasAds;

    public IAd Create(AdKind kind, string placement, Action<AdNotice>? onNotice = null) =>
        new StandInAd(this, kind, placement, onNotice);

    internal void Announce(AdNotice notice) => Notified?.Invoke(notice);
}

/// <summary>The ways in which a stand-in network can be made to misbehave.</summary>
public enum AdFault
{
    None,
    FailToLoad,
    FailToShow,

    /// <summary>It is never ready, and a load never reports.</summary>
    Stall,

    /// <summary>Every ad is closed before its end.</summary>
    Skip,
}
