namespace Orbtrail.Services;

/// <summary>How far the latest fetch came.</summary>
public enum FetchStatus
{
    NoFetchYet,
    Pending,
    Success,
    Failure,
}

/// <summary>Why a fetch failed.</summary>
public enum FetchFailureReason
{
    None,
    Invalid,
    Throttled,
    Error,
}

/// <summary>The latest fetch of the remote configuration; <c>FetchTime</c> is when one last succeeded.</summary>
public sealed record FetchInfo(
    FetchStatus Status,
    FetchFailureReason FailureReason = FetchFailureReason.None,
    DateTimeOffset FetchTime = default,
    DateTimeOffset ThrottledEndTime = default);
