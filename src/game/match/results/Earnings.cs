namespace Orbtrail.Match;

/// <summary>What a finished match still owes the player's records. No part is ever credited twice.</summary>
internal sealed class Earnings
{
    /// <summary>So many stars open the next level.</summary>
    public const int StarsToAdvance = 2;

    private int coins, gems, xp, score, wins, losses;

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
        Pay(ref tickets, amount => UserDataDictionary.Stats.TotalTickets += amount);
        return new Earnings { score = score, xp = xp, wins = 1 };
    }

    public static Earnings OfLoss() => new() { losses = 1 };

    public void CreditGems() => Pay(ref gems, amount => UserDataDictionary.Items.Gems += amount);

    public void CreditCoins() => Pay(ref coins, amount => UserDataDictionary.Items.Coins += amount);

    public void CreditExperience() => Pay(ref xp, amount => UserDataDictionary.Stats.XP += amount);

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
        Pay(ref wins, count => UserDataDictionary.Stats.LeagueWins += count);
        Pay(ref losses, count => UserDataDictionary.Stats.LeagueLose += count);
    }

    private static void Pay(ref int owed, Action<int> credit)
    {
        if (owed > 0)
            credit(owed);
        owed = 0;
    }

    /// <summary>A replay never takes stars away.</summary>
    private static void RaiseStars(int level, int stars)
    {
        var key = MatchNames.LevelPrefix + level;
        UserDataDictionary.Items.SetStarsInLevel(key, Math.Max(stars, UserDataDictionary.Items.GetStarsInLevel(key)));
    }
}
