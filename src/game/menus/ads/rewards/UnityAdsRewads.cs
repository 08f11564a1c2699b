/*
 * Plays the video network's rewarded video and claims the reward when it ends. OnStart subscribes
 * to the network's shared Notified event, so OnNotice has to filter what it hears.
 */
namespace Orbtrail.Menus;

/// <summary>The video network's rewarded video.</summary>
public sealed class UnityAdsRewads : Component
{
    public bool testAds;
    public Action? OnRewardReceived;

    private string? rewardItem;
    private bool isRewarded;

    /// <summary>Does nothing while no video is ready.</summary>
    public void RequestRewardAd(string rewardItem)
    {
        if (!VideoAds.HasRewardedVideo)
            return;

        (this.rewardItem, isRewarded) = (rewardItem, false);
        AdNetworks.Video.Create(AdKind.Rewarded, AdIds.RewardedPlacement).Show();
    }

    protected override void OnStart()
    {
        AdNetworks.Video.Notified += OnNotice;
        VideoAds.Initialize(testAds);
    }

    protected override void OnDestroy() => AdNetworks.Video.Notified -= OnNotice;

    private void OnNotice(AdNotice notice)
    {
        // Only the end of a show in the rewarded placement with the result Finished passes, so a
        // skipped video pays nothing. After that, isRewarded blocks repeats until the next request
        // clears it.
        if (isRewarded || notice is not { EndsShow: true, Ad: { Placement: AdIds.RewardedPlacement, Result: AdResult.Finished } })
            return;

        isRewarded = true;
        VideoReward.Claim(rewardItem, () => OnRewardReceived?.Invoke());
    }
}
