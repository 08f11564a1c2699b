namespace Orbtrail.Services;

/// <summary>Something that happened to an ad. A failure carries the network's message.</summary>
public readonly record struct AdNotice(IAd Ad, AdEvent Event, string Message = "")
{
    /// <summary>The show is over, and <see cref="IAd.Result"/> says how it went.</summary>
    public bool EndsShow => Event is AdEvent.Closed or AdEvent.ShowFailed or AdEvent.ScreenDestroyed;
}

/// <summary>What can happen to an ad.</summary>
public enum AdEvent
{
    Loaded,
    LoadFailed,
    Expiring,
    Opened,
    ShowFailed,

    /// <summary>A rewarded video was watched to its end. It closes afterwards.</summary>
    Completed,
    Closed,

    /// <summary>Its screen went away without being closed.</summary>
    ScreenDestroyed,
}
