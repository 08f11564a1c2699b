/*
 * Plays one ad through a card of the game's own. Load waits a moment and then asks the network
 * whether it has ads; Show opens an AdCard, which calls End when it closes. IsLoaded and Result
 * change at once while the notices are posted for later, so a listener finds the state already
 * updated.
 */
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>An ad of a stand-in network.</summary>
public sealed class StandInAd(StandInAdNetwork network, AdKind kind, string placement, Action<AdNotice>? onNotice) : IAd
{
    private static readonly TimeSpan loadTime = TimeSpan.FromSeconds(0.3);

    private AdCard? card;
    private bool isDisposed;

    public AdKind Kind => kind;

    public string Placement => placement;

    public bool IsLoaded { get; private set; }

    public AdResult Result { get; private set; }

    public void Load() => LoadSoon().Forget();

    public void Show()
    {
        if (isDisposed || card.Exists())
            return;

        if (Obstacle() is { } obstacle)
        {
            Result = AdResult.Failed;
            Fail(AdEvent.ShowFailed, obstacle);
            return;
        }

        // A show uses up an interstitial or a rewarded video, but a banner stays loaded and can be
        // shown again after Hide.
        IsLoaded &= kind == AdKind.Banner;
        card = AdCard.Open(network.Id, kind, End);
        // Posted before Skip, which runs End and posts Closed, so that listeners hear of the
        // opening first.
        Report(AdEvent.Opened);
        if (network.Fault == AdFault.Skip)
            card.Skip();
    }

    /// <summary>
    /// Withdraw drops the card's callback before destroying it, so End does not run: Result keeps
    /// its value and no Closed notice follows.
    /// </summary>
    public void Hide() => card?.Withdraw();

    public void Dispose()
    {
        (isDisposed, IsLoaded) = (true, false);
        Hide();
    }

    /// <summary>Sends a notice in the next frame.</summary>
    public void Report(AdEvent happened, string message = "") => App.Post(() =>
    {
        // Checked on delivery, so a notice that was queued before Dispose is dropped too.
        if (isDisposed)
            return;

        var notice = new AdNotice(this, happened, message);
        onNotice?.Invoke(notice);
        network.Announce(notice);
    });

    private async Task LoadSoon()
    {
        await Task.Delay(loadTime, Time.Clock, App.Stopping);
        if (isDisposed || network.Fault == AdFault.Stall)
            return;

        IsLoaded = network.HasAds;
        if (IsLoaded)
            Report(AdEvent.Loaded);
        else
            Fail(AdEvent.LoadFailed, "No ad is available.");
    }

    private string? Obstacle()
    {
        // An ad that was never loaded still shows while the network has ads, and a loaded one
        // still shows after they run out.
        if (!IsLoaded && !network.HasAds)
            return "The ad is not ready.";
        if (kind != AdKind.Banner && AdCard.CoversScreen)
            return "Another ad is on the screen.";
        return network.Fault == AdFault.FailToShow ? "The ad could not be played." : null;
    }

    private void End(AdResult result)
    {
        Result = result;
        // A rewarded video watched to its end sends Completed and then Closed; a skipped one sends
        // Closed alone.
        if (result == AdResult.Finished && kind == AdKind.Rewarded)
            Report(AdEvent.Completed);
        Report(result == AdResult.Failed ? AdEvent.ScreenDestroyed : AdEvent.Closed);
    }

    private void Fail(AdEvent failure, string message)
    {
        Log.Warning($"{network.Id} ad network, \"{placement}\": {message}");
        Report(failure, message);
    }
}
