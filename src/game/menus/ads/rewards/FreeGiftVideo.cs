namespace Orbtrail.Menus;

/// <summary>A small gift for a video. The server never hears of it, so the next download takes it back.</summary>
public sealed class FreeGiftVideo : Component
{
    private const int Gems = 1;
    private const int Coins = 10;

    public WatchAdsButton adsBtn = null!;

    protected override void OnStart() => adsBtn.SetCallbacks(GiveGift, null, null);

    private static void GiveGift()
    {
        var (count, kind) = Chance.Value > 0.5f ? (Gems, Unlockable.Gem) : (Coins, Unlockable.Coin);
        RewardNotice.Grant(count, kind);
    }
}
