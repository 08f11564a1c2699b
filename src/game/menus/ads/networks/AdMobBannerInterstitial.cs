/*
 * Keeps one interstitial in the shared State, and shows it at once if it is loaded or else when
 * its load ends. Init requests the first, and closing one requests the next.
 */
namespace Orbtrail.Menus;

/// <summary>The mobile-ads network's interstitial, of which one is kept loaded.</summary>
public sealed class AdMobBannerInterstitial : Component
{
    private static State Own => PerEngine<State>.Value;

    private static bool PlayerHasNoAds => FirebaseAuth.successfullyLoggedIn && UserDataDictionary.Items.NoAds;

    public static void Init()
    {
        if (Own.interstitial == null)
            Request();
    }

    public static void ShowBannerGamePlay() => ShowBanner(1);

    /// <summary>Shows the interstitial with that probability, as soon as it is loaded.</summary>
    public static void ShowBanner(float showProbability)
    {
        // With a showProbability of 0.3, a draw of 0.2 goes on and a draw of 0.5 returns.
        if (showProbability < Chance.Value || PlayerHasNoAds)
            return;

        if (Own.interstitial is { IsLoaded: true } loaded)
        {
            loaded.Show();
            return;
        }

        Own.showAdsAfterLoading = true;
        Request();
    }

    protected override void OnCreate() => Init();

    private static void Request()
    {
        // A load under way is left to finish, and its Loaded notice will see the flag that
        // ShowBanner has just set.
        if (Own.interstitial != null && Own.isLoading)
            return;

        Own.isLoading = true;
        Own.interstitial = AdNetworks.MobileAds.Create(AdKind.Interstitial, AdIds.MobileAdsUnit(AdKind.Interstitial), OnNotice);
        Own.interstitial.Load();
    }

    private static void OnNotice(AdNotice notice)
    {
        switch (notice.Event)
        {
            case AdEvent.Loaded:
                Own.isLoading = false;
                if (Own.showAdsAfterLoading)
                    notice.Ad.Show();
                break;
            case AdEvent.LoadFailed:
                // The wish to show ends with the failed load, so an ad loaded later doesn't appear
                // unasked.
                Own.isLoading = Own.showAdsAfterLoading = false;
                Log.Info($"On ad failed to load {notice.Message}");
                break;
            case AdEvent.Closed:
                // Cleared before the request: left set, it would make the replacement show itself
                // as soon as it had loaded.
                Own.showAdsAfterLoading = false;
                Request();
                break;
        }
    }

    private sealed class State
    {
        public IAd? interstitial;
        public bool isLoading;
        public bool showAdsAfterLoading;
    }
}
