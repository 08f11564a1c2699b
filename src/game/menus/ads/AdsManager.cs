namespace Orbtrail.Menus;

/// <summary>The game's front to the advertising networks.</summary>
public static class AdsManager
{
    /// <summary>The network whose banner is up.</summary>
    public static AdsProvider bannerProvider
    {
        get => PerEngine<State>.Value.BannerProvider;
        set => PerEngine<State>.Value.BannerProvider = value;
    }

    /// <summary>Screens call this where a banner would fit. The game shows none.</summary>
    public static void ShowBanner()
    {
    }

    public static void HideBanner()
    {
        switch (bannerProvider)
        {
            case AdsProvider.Facebook:
                FacebookBannerAds.Instance.Hide();
                break;
            case AdsProvider.Unity:
                UnityBannerAds.Hide();
                break;
            case AdsProvider.AdMobs:
                AdMobBanner.HideBanner();
                break;
            case AdsProvider.AdColony:
                AdColonyAds.Instance.HideBanner();
                break;
        }

        bannerProvider = AdsProvider.None;
    }

    /// <summary>Shows one interstitial of a network drawn at random. The caller goes on whatever happens to it.</summary>
    public static void ShowIntentional()
    {
        try
        {
            ShowInterstitialOf(NetworkFor(Chance.Value));
        }
        catch (Exception failure)
        {
            Log.Warning(failure.Message);
        }
    }

    /// <summary>The network that a draw from 0 to 1 picks, for interstitials and rewarded videos alike.</summary>
    public static AdNetworkId NetworkFor(float draw) => draw switch
    {
        <= 0.25f => AdNetworkId.Location,
        < 0.5f => AdNetworkId.Social,
        < 0.75f => AdNetworkId.Video,
        _ => AdNetworkId.Zone,
    };

    private static void ShowInterstitialOf(AdNetworkId network)
    {
        switch (network)
        {
            case AdNetworkId.Location:
                AdNetworks.Location.Create(AdKind.Interstitial, AdIds.HomeScreenLocation).Show();
                break;
            case AdNetworkId.Social:
                FacebookIntentionalAds.Instance.Show();
                break;
            case AdNetworkId.Video:
                UnityIntentionalAds.Show();
                break;
            default:
                AdColonyAds.Instance.ShowInterstitial();
                break;
        }
    }

    private sealed class State
    {
        public AdsProvider BannerProvider;
    }
}

/// <summary>The networks that can show a banner.</summary>
public enum AdsProvider
{
    None,
    Facebook,
    Unity,
    AdMobs,
    AdColony,
}
