/*
 * Initialises the video network on the first Show, then waits in the background and shows a newly
 * created interstitial.
 */
namespace Orbtrail.Menus;

/// <summary>The video network's interstitial.</summary>
public static class UnityIntentionalAds
{
    private const bool testAds = false;

    public static void Show()
    {
        var state = PerEngine<State>.Value;
        if (!state.isInitialized)
            VideoAds.Initialize(testAds);
        state.isInitialized = true;
        ShowAfterWaiting().Forget();
    }

    private static async Task ShowAfterWaiting()
    {
        // Returns after five delays of one second at most, whether or not the placement is ready.
        await VideoAds.WaitFor(AdIds.InterstitialPlacement);
        AdNetworks.Video.Create(AdKind.Interstitial, AdIds.InterstitialPlacement).Show();
    }

    private sealed class State
    {
        public bool isInitialized;
    }
}
