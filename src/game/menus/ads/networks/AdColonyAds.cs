/*
 * Loads the zone network's ads and shows them once they are ready. The public methods only start a
 * load or withdraw a banner; the network's notices, heard from OnStart to OnDestroy, drive the
 * rest through OnNotice. The banner flags keep repeated calls from loading a second banner, while
 * the reward fields carry a request over to the notices that answer it.
 */
namespace Orbtrail.Menus;

/// <summary>The zone network's banner, interstitial and rewarded video.</summary>
public sealed class AdColonyAds : Component
{
    public Action? OnRewardReceived;

    private string appId = "";
    private string[] zoneIds = [];
    private IAd? adView;
    /// <summary>
    /// In turn: a load is under way, a banner is up, and the last call asked for none.
    /// </summary>
    private bool bannerRequested, bannerShown, hideBanner;
    private string? rewardItem;

    /// <summary>The player who asked for the rewarded video. Once they have signed out it neither plays nor pays.</summary>
    private ICloudUser? rewardFor;

    public static AdColonyAds Instance => SingleInstance<AdColonyAds>.GetOrCreate("AdColonyBannerAds");

    public void ShowInterstitial() => Request(AdKind.Interstitial);

    public void ShowRewarded(string rewardItem)
    {
        (this.rewardItem, rewardFor) = (rewardItem, Cloud.Auth.CurrentUser);
        Request(AdKind.Rewarded);
    }

    public void ShowBanner()
    {
        // Cleared before the early return, so that show, hide, show during one load still ends
        // with that load's banner on screen.
        hideBanner = false;
        if (bannerRequested || bannerShown)
            return;

        bannerRequested = true;
        Request(AdKind.Banner);
    }

    /// <summary>
    /// During a load this only sets the flag, and OnBannerLoaded then leaves the view unshown.
    /// </summary>
    public void HideBanner()
    {
        hideBanner = true;
        if (adView == null || !bannerShown)
            return;

        // The view stays in its field after disposal, so this flag is what stops a second call
        // from disposing it again.
        bannerShown = false;
        adView.Hide();
        adView.Dispose();
    }

    protected override void OnCreate()
    {
        // Request picks a zone by the kind's number, so the array must keep the order of AdKind.
        var account = AdIds.Current.Zone;
        (appId, zoneIds) = (account.Id, [account.Banner, account.Interstitial, account.Rewarded]);
        AdNetworks.Zone.Initialize(new AdSetup(appId)
        {
            Zones = zoneIds,
            AnyOrientation = true,
            Consents = new Dictionary<string, string> { ["GDPR"] = "1" },
        });
    }

    protected override void OnStart() => AdNetworks.Zone.Notified += OnNotice;

    protected override void OnDestroy() => AdNetworks.Zone.Notified -= OnNotice;

    private void Request(AdKind kind) => AdNetworks.Zone.Create(kind, zoneIds[(int)kind]).Load();

    private void OnNotice(AdNotice notice)
    {
        var isBanner = notice.Ad.Kind == AdKind.Banner;
        switch (notice.Event)
        {
            case AdEvent.Loaded when isBanner:
                OnBannerLoaded(notice.Ad);
                break;
            case AdEvent.LoadFailed when isBanner:
                // Nothing retries here; the next ShowBanner can load again.
                bannerRequested = false;
                Log.Error("Banner ad failed to load");
                break;
            // Must stand before the general Loaded case, which would play the video.
            case AdEvent.Loaded when notice.Ad.Kind == AdKind.Rewarded && GameAPI.HasSignedOut(rewardFor):
                notice.Ad.Dispose();
                break;
            case AdEvent.Loaded:
                notice.Ad.Show();
                break;
            case AdEvent.Expiring:
                Request(notice.Ad.Kind);
                break;
            case AdEvent.Completed when !GameAPI.HasSignedOut(rewardFor):
                VideoReward.ClaimOnce(notice.Ad, rewardItem, () => OnRewardReceived?.Invoke());
                break;
        }
    }

    private void OnBannerLoaded(IAd view)
    {
        // Also for a view that is no longer wanted, or no banner could ever be requested again.
        bannerRequested = false;
        if (hideBanner)
            return;

        (adView, bannerShown) = (view, true);
        try
        {
            view.Show();
        }
        catch (Exception failure)
        {
            DialogManager.Show("Error", failure.Message);
        }
    }
}
