namespace Orbtrail.Menus;

/// <summary>Pays for a watched video, whichever network showed it.</summary>
public static class VideoReward
{
    public const string Coins = "coins";
    public const string Gems = "gems";

    /// <summary>Asks the server for the reward. When that fails nothing is credited, said or counted.</summary>
    public static void Claim(string? rewardItem, Action? onCredited = null)
    {
        GameAPI.AdsReward(Credit, rewardItem).Forget();

        void Credit(UserItems reward)
        {
            if (reward.coins <= 0 && reward.gems > 0)
                RewardNotice.Grant(reward.gems, Unlockable.Gem);
            else
                RewardNotice.Grant(Math.Max(0, reward.coins), Unlockable.Coin);
            onCredited?.Invoke();
        }
    }
}
