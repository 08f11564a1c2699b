namespace Orbtrail.Menus;

/// <summary>The steps that the video network's wrappers share.</summary>
internal static class VideoAds
{
    private const int MostWaits = 5;

    private static readonly TimeSpan waitLength = TimeSpan.FromMilliseconds(1000);

    public static bool HasRewardedVideo => AdNetworks.Video.IsReady(AdIds.RewardedPlacement);

    public static void Initialize(bool testAds) => AdNetworks.Video.Initialize(new AdSetup(AdIds.Current.GooglePlayID, testAds));

    /// <summary>Waits a few seconds at most for a placement to be ready, and no longer than it is wanted.</summary>
    public static async Task WaitFor(string placement, Func<bool>? isCalledOff = null)
    {
        for (var waits = 0; waits < MostWaits && isCalledOff?.Invoke() != true && !AdNetworks.Video.IsReady(placement); waits++)
            await Task.Delay(waitLength, Time.Clock, App.Stopping);
    }
}
