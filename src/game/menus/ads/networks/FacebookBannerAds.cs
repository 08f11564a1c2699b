/*
 * Loads a fresh banner on each Show and displays it when its Loaded notice arrives; Hide disposes
 * it, so none is reused.
 */
namespace Orbtrail.Menus;

/// <summary>The social ad network's banner.</summary>
public sealed class FacebookBannerAds() : SocialAdWrapper(AdKind.Banner)
{
    public static FacebookBannerAds Instance => SingleInstance<FacebookBannerAds>.GetOrCreate("FacebookBannerAds");

    public IAd? adView => Ad;

    public void Show() => LoadNewAd();

    public void Hide() => DropAd();

    protected override void OnNotice(AdNotice notice)
    {
        if (notice.Event == AdEvent.Loaded)
            adView?.Show();
    }
}
