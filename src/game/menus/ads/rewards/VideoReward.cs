namespace Orbtrail.Menus;

/// <summary>Pays for a watched video, whichever network showed it.</summary>
public static class VideoReward
{
    public const string Coins = "coins";
    public const string Gems = "gems";

    /// <summary>
    /// Asks the server for the reward. When that fails nothing is credited or counted, and the player is told why.
    /// </summary>
    public static void Claim(string? rewardItem, Action? onCredited = null) => ClaimAsync(rewardItem, onCredited).Forget();

    /// <summary>Claims the reward of <paramref name="video"/> once, however often its network reports it finished.</summary>
    public static void ClaimOnce(IAd video, string? rewardItem, Action? onCredited = null)
    {
        if (PerEngine<PaidVideos>.Value.Shows.Add(video))
            Claim(rewardItem, onCredited);
    }

    /// <summary>The video was watched, and the server paid nothing for it.</summary>
    public static void ShowUnpaid() => DialogManager.ShowTexts("rewards.failed1", "rewards.notPaid", "Close");

    private static async Task ClaimAsync(string? rewardItem, Action? onCredited)
    {
        var (credited, watcher) = (false, Cloud.Auth.CurrentUser);
        await GameAPI.AdsReward(Credit, rewardItem);
        if (credited || GameAPI.HasSignedOut(watcher))
            return;

        if (AdsRewardsManager.Instance is { } manager)
            await manager.ExplainUnpaidVideo();
        else
            ShowUnpaid();

        void Credit(UserItems reward)
        {
            credited = true;
            if (reward.coins <= 0 && reward.gems > 0)
                RewardNotice.Grant(reward.gems, Unlockable.Gem);
            else
                RewardNotice.Grant(Math.Max(0, reward.coins), Unlockable.Coin);
            onCredited?.Invoke();
        }
    }

    private sealed class PaidVideos
    {
        public readonly HashSet<IAd> Shows = [];
    }
}
