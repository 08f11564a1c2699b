namespace Orbtrail.Menus;

/// <summary>Pays for a watched video, whichever network showed it.</summary>
public static class VideoReward
{
    public const string Coins = "coins";
    public const string Gems = "gems";

    /// <summary>Asks the server for the reward. When that fails nothing is credited, said or counted.</summary>
    public static void Claim(string? rewardItem, Action? onCredited = null) => GameAPI.AdsReward(
        reply =>
        {
            if (reply.coins <= 0 && reply.gems > 0)
                Credit(Unlockable.Gem, reply.gems);
            else
                Credit(Unlockable.Coin, Math.Max(0, reply.coins));
            onCredited?.Invoke();
        },
        rewardItem).Forget();

    /// <summary>Adds to the balance on the device, and tells the player.</summary>
    public static void Credit(Unlockable unit, int amount)
    {
        if (unit == Unlockable.Gem)
            UserDataDictionary.Items.Gems += amount;
        else if (amount > 0)
            UserDataDictionary.Items.Coins += amount;

        GameAudio.PlayPurchaseSound();
        DialogManager.Show(
            LanguageManager.GetText("rewards.msg1"),
            LanguageManager.GetTextFormat("rewards.msg2", "\n", $"{amount} {unit}{(amount >= 2 ? "s" : "")}"),
            LanguageManager.GetText("Close"));
    }
}
