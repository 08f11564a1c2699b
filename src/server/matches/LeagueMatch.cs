namespace Orbtrail.Server;

/// <summary>One paid league match and its running score: a row of <c>league_matches</c>.</summary>
internal sealed class LeagueMatch
{
    /// <summary>The server's clock starts with the payment, the game's countdown only with the first ball.</summary>
    private static readonly TimeSpan TimeToLoad = TimeSpan.FromSeconds(10);

    // Well above what the opening rush, the chain and the fastest thrower add up to.
    private const int MaxOpeningBalls = 300;
    private const int MaxBallsPerSecond = 20;

    /// <summary>A white ball is listed twice and a combo counts as one, so reports add up to more than there are balls.</summary>
    private const int MaxCountsPerBall = 2;

    public long Id { get; init; }
    public string? GameId { get; set; }
    public long StartedAt { get; init; }
    public int Score { get; private set; }
    public int Combos { get; private set; }
    public int BallsCounted { get; private set; }
    public int BallsGenerated { get; private set; }
    public bool Settled { get; set; }

    public DateTimeOffset Start => DateTimeOffset.FromUnixTimeMilliseconds(StartedAt);

    public DateTimeOffset Deadline(GameContent content) => Start + content.LeagueMatchLength + TimeToLoad;

    /// <returns>The combo reward that this removal earned, if any. It is part of the score.</returns>
    public int Count(Removal removal, LeagueRules rules, DateTimeOffset now)
    {
        // Reports can overtake each other, so the highest count stands.
        BallsGenerated = Math.Max(BallsGenerated, removal.BallsGenerated);
        BallsCounted += removal.Balls;
        double possible = MaxOpeningBalls + MaxBallsPerSecond * Math.Max(0, (now - Start).TotalSeconds);
        if (BallsGenerated > possible || BallsCounted > MaxCountsPerBall * BallsGenerated)
            throw Refusal.Because("The match can't have had that many balls.");

        bool earnsReward = removal.Type == ScoreTypes.Combo && ++Combos % rules.CombosPerLevel == 0;
        int reward = earnsReward ? rules.ComboLevelReward : 0;
        Score += removal.Points(rules) + reward;
        return reward;
    }

    /// <summary>The combo read-out stays full ("5/5") on the combo that earns a reward, and moves on with the next.</summary>
    public SurvivalScoreResult Status(LeagueRules rules)
    {
        int level = Math.Max(Combos - 1, 0) / rules.CombosPerLevel + 1;
        return new() { score = Score, combos = Combos, nextLevel = level, nextLevelCombos = level * rules.CombosPerLevel };
    }
}
