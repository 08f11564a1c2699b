/*
 * Loads a new interstitial on each Show and displays it from OnNotice once it has loaded. Closing
 * it sets didClose and disposes the ad, which the base class holds.
 */
namespace Orbtrail.Menus;

/// <summary>The social ad network's interstitial.</summary>
public sealed class FacebookIntentionalAds() : SocialAdWrapper(AdKind.Interstitial)
{
    public static FacebookIntentionalAds Instance => SingleInstance<FacebookIntentionalAds>.GetOrCreate("FacebookIntentionalAds");

    public IAd? interstitialAd => Ad;

    public bool didClose { get; private set; }

    public void Show()
    {
        didClose = false;
        LoadNewAd();
    }

    protected override void OnNotice(AdNotice notice)
    {
        switch (notice.Event)
        {
            case AdEvent.Loaded:
                interstitialAd?.Show();
                break;
            case AdEvent.LoadFailed:
                Log.Info($"Interstitial ad failed to load with error: {notice.Message}");
                break;
            case AdEvent.Closed:
                didClose = true;
                DropAd();
                break;
            // Reached only when the screen goes before a Closed notice; after one, didClose is
            // true and this notice is passed over.
            case AdEvent.ScreenDestroyed when !didClose:
                Log.Info("Interstitial activity destroyed without being closed first.");
                Log.Info("Game should resume.");
                break;
        }
    }
}
