namespace Orbtrail.Contract;

/// <summary>Coins, gems and power-ups: balances, or for a video or a code the amounts to add.</summary>
public sealed record UserItems
{
    public int coins;
    public int gems;
    public int potions;
    public int arrows;
    public int icebergs;
    public int fireballs;
}

/// <summary>
/// How many rewarded videos the player may still watch, and while none, how many milliseconds until the count starts again.
/// </summary>
public sealed record VideoAllowance
{
    public int left;
    public long waitTime;
}

/// <summary>The dollar balance, the least cash-out and the payment address.</summary>
public sealed record WalletInfo
{
    public int coins;
    public int gems;
    public float usd;
    public float minRedeem;
    public string email = "";
}

/// <summary>The grab charms and lucky charms (tickets) owned, and the room for them.</summary>
public sealed record Inventory
{
    public int charms;
    public int tickets;
    public int inventorySize;
}

/// <summary>The prize of one charm; <c>rewardType</c> is numbered as <see cref="RewardTypes"/>.</summary>
public sealed record LotteryReward
{
    public int rewardType;
    public int coins;
    public int gems;
    public float usd;
}
