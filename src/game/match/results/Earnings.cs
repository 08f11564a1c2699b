namespace Orbtrail.Match;

/// <summary>What a finished match still owes the player's records. No part is ever credited twice.</summary>
internal sealed class Earnings
{
    /// <summary>So many stars open the next level.</summary>
    public const int StarsToAdvance = 2;

    private int coins, gems, xp, score, wins, losses;

    private static Items Items => UserDataDictionary.Items;

    private static Stats Stats => UserDataDictionary.Stats;

    /// <summary>The stars are stored at once.</summary>
    public static Earnings OfLevel(int level, int stars, int score, int coins, int gems, int xp)
    {
        RaiseStars(level, stars);
        if (stars >= StarsToAdvance)
            RaiseStars(level + 1, 0);
        return new Earnings { score = score, coins = coins, gems = gems, xp = xp, wins = 1 };
    }

    /// <summary>The tickets are credited at once.</summary>
    public static Earnings OfLeague(int score, int xp, int tickets)
    {
        Pay(ref tickets, () => Stats.TotalTickets, total => Stats.TotalTickets = total);
        return new Earnings { score = score, xp = xp, wins = 1 };
    }

    public static Earnings OfLoss() => new() { losses = 1 };

    public void CreditGems() => Pay(ref gems, () => Items.Gems, total => Items.Gems = total);

    public void CreditCoins() => Pay(ref coins, () => Items.Coins, total => Items.Coins = total);

    public void CreditExperience() => Pay(ref xp, () => Stats.XP, total => Stats.XP = total);

    public void CreditHighScore()
    {
        if (score > UserDataDictionary.Stats.AllTimeHighScore)
            UserDataDictionary.Stats.AllTimeHighScore = score;
        score = 0;
    }

    /// <summary>Credits whatever is left, and counts the match.</summary>
    public void CreditAll()
    {
        CreditGems();
        CreditCoins();
        CreditExperience();
        CreditHighScore();
        Pay(ref wins, () => Stats.LeagueWins, total => Stats.LeagueWins = total);
        Pay(ref losses, () => Stats.LeagueLose, total => Stats.LeagueLose = total);
    }

    private static void Pay(ref int owed, Func<int> count, Action<int> setCount)
    {
        if (owed > 0)
            setCount(Amounts.Add(count(), owed));
        owed = 0;
    }

    /// <summary>A replay never takes stars away.</summary>
    private static void RaiseStars(int level, int stars)
    {
        var key = MatchNames.LevelPrefix + level;
        UserDataDictionary.Items.SetStarsInLevel(key, Math.Max(stars, UserDataDictionary.Items.GetStarsInLevel(key)));
    }
}
