/*
 * Shows and hides one banner, which is created on the first show and reused afterwards. ShowBanner
 * and HideBanner record in the shared State whether it is wanted, and OnNotice reads that when
 * loading ends.
 */
namespace Orbtrail.Menus;

/// <summary>The mobile-ads network's banner. Placed in a scene, it stays from then on.</summary>
public sealed class AdMobBanner : Component
{
    private const string NoAdsKey = "NoAds";

    private static State Own => PerEngine<State>.Value;

    public static void ShowBanner()
    {
        if (Preferences.GetInt(NoAdsKey) == 1)
            return;

        Own.isWanted = true;
        if (Own.bannerView is { } view)
            view.Show();
        else
            (Own.bannerView = AdNetworks.MobileAds.Create(AdKind.Banner, AdIds.MobileAdsUnit(AdKind.Banner), OnNotice)).Load();
    }

    public static void HideBanner()
    {
        // Cleared even while the banner is still loading: OnNotice then finds it unwanted and
        // leaves it unshown.
        Own.isWanted = false;
        Own.bannerView?.Hide();
    }

    /// <summary>
    /// ShowBanner reads this flag before anything else, so later calls return without creating or
    /// showing a banner.
    /// </summary>
    public static void RemoveAds() => Preferences.SetInt(NoAdsKey, 1);

    protected override void OnCreate() => SingleInstance<AdMobBanner>.Claim(this);

    protected override void OnDestroy() => HideBanner();

    private static void OnNotice(AdNotice notice)
    {
        if (notice.Event == AdEvent.Loaded && Own.isWanted)
            notice.Ad.Show();
        else if (notice.Event == AdEvent.LoadFailed)
            Log.Info($"==> bannerView.OnAdFailedToLoad {notice.Message}");
    }

    private sealed class State
    {
        public IAd? bannerView;
        public bool isWanted;
    }
}
