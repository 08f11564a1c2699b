/*
 * Loads a rewarded video on request, shows it when it arrives and claims its reward when it
 * closes. RequestRewardAd records the item and the player, starts the load and then the
 * GiveUpInTime routine, which OnNotice ends through StopWaiting once the load is settled.
 */
namespace Orbtrail.Menus;

/// <summary>The social ad network's rewarded video, which loads behind the loading overlay.</summary>
public sealed class FacebookAdsRewards() : SocialAdWrapper(AdKind.Rewarded)
{
    private const float PatienceSeconds = 15;

    public Action? OnRewardReceived;

    private string? rewardItem;
    private bool rewardCompleted;
    /// <summary>
    /// Set while the overlay is up, which is how StopWaiting knows that there is one to hide.
    /// </summary>
    private Routine? waiting;

    /// <summary>The player who asked. A video that loads after they have signed out is dropped.</summary>
    private ICloudUser? rewardFor;

    public void RequestRewardAd(string rewardItem)
    {
        (this.rewardItem, rewardCompleted, rewardFor) = (rewardItem, false, Cloud.Auth.CurrentUser);
        LoadNewAd();
        DialogManager.ShowLoading();
        // A second request starts the fifteen seconds afresh; the earlier routine would otherwise
        // drop the new video too soon.
        waiting?.Stop();
        waiting = StartRoutine(GiveUpInTime());
    }

    protected override void OnDestroy()
    {
        StopWaiting();
        base.OnDestroy();
    }

    protected override void OnNotice(AdNotice notice)
    {
        switch (notice.Event)
        {
            case AdEvent.Loaded when GameAPI.HasSignedOut(rewardFor):
                DropAd();
                StopWaiting();
                break;
            case AdEvent.Loaded:
                if (notice.Ad.IsLoaded)
                    notice.Ad.Show();
                StopWaiting();
                break;
            case AdEvent.LoadFailed:
                Log.Error(notice.Message);
                StopWaiting();
                break;
            case AdEvent.ScreenDestroyed:
                StopWaiting();
                break;
            case AdEvent.Completed:
                rewardCompleted = true;
                break;
            case AdEvent.Closed:
                // A video closed early has had no Completed notice, so it claims nothing. Clearing
                // the flag afterwards keeps a repeated Closed from claiming again.
                if (rewardCompleted)
                    VideoReward.Claim(rewardItem, () => OnRewardReceived?.Invoke());
                rewardCompleted = false;
                DropAd();
                break;
        }
    }

    private IEnumerator<Wait> GiveUpInTime()
    {
        yield return Wait.RealSeconds(PatienceSeconds);

        // Dropped, so that it can't turn up late over whatever the player does next.
        Log.Warning("The rewarded video never reported.");
        DropAd();
        StopWaiting();
    }

    private void StopWaiting()
    {
        // Several notices of one video can lead here, such as Loaded and then ScreenDestroyed. The
        // later calls return, and leave alone an overlay that something else has raised.
        if (waiting == null)
            return;

        waiting.Stop();
        waiting = null;
        DialogManager.HideLoading();
    }
}
