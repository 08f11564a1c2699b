/*
 * Runs a button that plays a rewarded video loaded in advance. OnStart loads the first, a click
 * shows it, and its closing loads the next. A click disables the button, and Release enables it
 * again once the ad has closed or failed.
 */
namespace Orbtrail.Menus;

/// <summary>A button with a rewarded video of the mobile-ads network, outside the limit of the other videos.</summary>
public sealed class AdMobRewards : Component
{
    public Button BtnReward = null!;

    private IAd? rewardedAd;

    public void OnGetMorePointsClicked()
    {
        BtnReward.Interactable = false;
        if (rewardedAd is { IsLoaded: true })
        {
            rewardedAd.Show();
            return;
        }

        // With nothing to show, the button is freed at once and a new load replaces the ad, even
        // one still loading.
        Release("Ad has not loaded");
        LoadNewAd();
    }

    protected override void OnStart() => LoadNewAd();

    protected override void OnDestroy() => rewardedAd?.Dispose();

    private void LoadNewAd()
    {
        rewardedAd?.Dispose();
        rewardedAd = AdNetworks.MobileAds.Create(AdKind.Rewarded, AdIds.MobileAdsUnit(AdKind.Rewarded), OnNotice);
        rewardedAd.Load();
    }

    private void OnNotice(AdNotice notice)
    {
        switch (notice.Event)
        {
            case AdEvent.Loaded:
                Log.Info("Ad loaded");
                break;
            case AdEvent.Opened:
                Log.Info("HandleRewardedAdOpening event received");
                break;
            case AdEvent.Completed:
                // Without a callback for the credit, this video leaves the count in
                // AdsRewardsManager as it is.
                VideoReward.ClaimOnce(notice.Ad, null);
                break;
            case AdEvent.Closed or AdEvent.ScreenDestroyed:
                LoadNewAd();
                Release("Ad closed");
                break;
            // A failed load is not retried by itself; the next click that finds no loaded ad
            // starts another.
            case AdEvent.LoadFailed:
                Release($"HandleRewardedAdFailedToLoad event received with message: {notice.Message}");
                break;
            case AdEvent.ShowFailed:
                Release($"HandleRewardedAdFailedToShow event received with message: {notice.Message}");
                break;
        }
    }

    private void Release(string reason)
    {
        BtnReward.Interactable = true;
        Log.Info(reason);
    }
}
