namespace Orbtrail.Contract;

/// <summary>Every price and reward. The game shows these numbers and the server applies them.</summary>
public sealed record Economy(
    UserItems SignUpReward,
    PowerUpPack PowerUpPack,
    VideoRewards Videos,
    LevelReward LevelRewardPerStar,
    LeagueRules League,
    int InventorySize,
    CharmPrize[] LuckyCharmPrizes,
    CharmPrize[] GrabCharmPrizes)
{
    public const string ResourcePath = "DataCollection/Economy";
}

/// <summary>The shop's offer, the same for each power-up.</summary>
public sealed record PowerUpPack(int Count, int Price, Currency Currency);

/// <summary>What a video pays, and how many are paid before the player must wait.</summary>
public sealed record VideoRewards(int Coins, int Gems, int Limit, int WaitMinutes);

/// <summary>What each star of a won level pays.</summary>
public sealed record LevelReward(RisingAmount Coins, RisingAmount Gems, RisingAmount Xp);

/// <summary>An amount that grows along the campaign.</summary>
public sealed record RisingAmount(int Base, int PerLevel)
{
    public int At(int level) => Base + PerLevel * level;
}

/// <summary>The fee, the scoring and the rewards of a league match.</summary>
public sealed record LeagueRules(
    int EntryFee,
    int ScorePerBall,
    int ScorePerExtraBall,
    int ScorePerBonusBall,
    int ScorePerCombo,
    int CombosPerLevel,
    int ComboLevelReward,
    int ScorePerSkull,
    int ScorePerXP,
    int ScorePerTicket,
    int ScorePerCharm);

/// <summary>One outcome of a charm, drawn in proportion to its weight.</summary>
public sealed record CharmPrize(int Weight, RewardTypes Card, int Coins = 0, int Gems = 0, int Cents = 0);
