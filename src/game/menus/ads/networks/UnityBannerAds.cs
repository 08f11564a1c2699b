/*
 * Shows the video network's banner once its placement is ready. Show initialises the network the
 * first time and then waits in the background, while Hide calls that wait off through the shared
 * isHidden.
 */
namespace Orbtrail.Menus;

/// <summary>The video network's banner.</summary>
public static class UnityBannerAds
{
    private const bool testAds = false;

    private static State Own => PerEngine<State>.Value;

    public static void Show()
    {
        Own.isHidden = false;
        if (!Own.isInitialized)
            VideoAds.Initialize(testAds);
        Own.isInitialized = true;
        ShowWhenReady().Forget();
    }

    public static void Hide()
    {
        Own.isHidden = true;
        Own.banner?.Hide();
    }

    private static async Task ShowWhenReady()
    {
        await VideoAds.WaitFor(AdIds.BannerPlacement, static () => Own.isHidden);
        // Checked again, because the wait also ends when Hide was called meanwhile.
        if (!Own.isHidden)
            (Own.banner ??= AdNetworks.Video.Create(AdKind.Banner, AdIds.BannerPlacement)).Show();
    }

    private sealed class State
    {
        public bool isHidden = true;
        public bool isInitialized;
        public IAd? banner;
    }
}
