namespace Orbtrail.Contract;

/// <summary>Whether an event is on, whether it has ended, and the milliseconds to wait.</summary>
public sealed record EventInfo
{
    public bool enabled;
    public bool finished;
    public long waitTime;
}

/// <summary>A page's address, the tutorial's layout, or the server's Hong Kong time.</summary>
public sealed record InfoData
{
    public string url = "";
    public bool newVersion;
    public string datetime = "";
}

/// <summary>The lowest playable version, dotted.</summary>
public sealed record Requirements
{
    public string minVersion = "";
}

/// <summary>Whether to ask the player for a review.</summary>
public sealed record ReviewPopupStatus
{
    public bool showReviewPopup;
}
