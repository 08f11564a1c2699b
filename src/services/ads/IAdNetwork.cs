namespace Orbtrail.Services;

/// <summary>An advertising network. Its notices arrive on the main thread, and never within the call that caused them.</summary>
public interface IAdNetwork
{
    /// <summary>The notices of all its ads.</summary>
    event Action<AdNotice>? Notified;

    void Initialize(AdSetup setup);

    /// <summary>Whether an ad of that placement could be shown now, without loading it first.</summary>
    bool IsReady(string placement);

    /// <summary>Makes an ad for a placement, which some networks call a zone, a unit or a location.</summary>
    IAd Create(AdKind kind, string placement, Action<AdNotice>? onNotice = null);
}

/// <summary>What a network is told before its first ad.</summary>
public sealed record AdSetup(string AppId = "", bool TestMode = false)
{
    public IReadOnlyList<string> Zones { get; init; } = [];

    public bool AnyOrientation { get; init; }

    /// <summary>The consent string for each privacy framework that is required; the others are not.</summary>
    public IReadOnlyDictionary<string, string> Consents { get; init; } = new Dictionary<string, string>();
}
