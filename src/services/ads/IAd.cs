namespace Orbtrail.Services;

/// <summary>One banner, interstitial or rewarded video. Once disposed it is off the screen and reports nothing more.</summary>
public interface IAd : IDisposable
{
    AdKind Kind { get; }

    string Placement { get; }

    /// <summary>Loaded, and not used up by a show.</summary>
    bool IsLoaded { get; }

    /// <summary>How its last show went.</summary>
    AdResult Result { get; }

    void Load();

    /// <summary>A banner appears at the bottom centre; the other kinds cover the screen.</summary>
    void Show();

    /// <summary>Takes a banner off the screen until it is shown again.</summary>
    void Hide();
}

/// <summary>The forms that an ad takes.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>How a show ended.</summary>
public enum AdResult
{
    Failed,
    Skipped,
    Finished,
}
