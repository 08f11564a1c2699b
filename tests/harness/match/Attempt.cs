using Orbtrail.Match;

namespace Orbtrail.Harness;

/// <summary>How one match of a <see cref="HumanPlayer"/> went. The same seed gives the same attempt at a level.</summary>
public sealed record Attempt(bool Won, int Score, int Stars, double Seconds)
{
    public const int LastLevel = 13;

    public static IEnumerable<int> Levels => Enumerable.Range(1, LastLevel);

    public static Attempt AtLevel(int level, Skill skill, int seed)
    {
        using var game = Play.InScene(MatchNames.ScenePrefix + level, new PlayOptions { Seed = seed });
        var (won, seconds) = PlayOut(game, skill, seed);
        var (score, flow) = (game.Find<ControlOfPl>().Score, game.Find<InGame>());
        var stars = !won ? 0 : score >= flow.ScoreFor3Stars ? 3 : score >= flow.ScoreFor2Stars ? 2 : 1;
        return new Attempt(won, score, stars, seconds);
    }

    /// <summary>A league match against the real back end, which keeps the score. To last the countdown is to win.</summary>
    public static Attempt InLeague(Skill skill, int seed)
    {
        using var game = Play.SignedIn("MainMenu", new PlayOptions { Seed = seed }).EnterLeagueMatch();
        var (thrower, counter, timer) = (game.Find<ControlOfPl>(), game.Find<ScoreReceiver>(), game.Find<GameTimer>());
        var start = game.Clock.GetUtcNow();
        var player = new HumanPlayer(game, skill, seed);
        while (thrower.Player_off == 0)
            player.TakeTurn();
        var seconds = (game.Clock.GetUtcNow() - start).TotalSeconds;
        return new Attempt(timer.timerText!.Text == GameTimer.Format(0), (int)counter.endAmount, 0, seconds);
    }

    private static (bool Won, double Seconds) PlayOut(Play game, Skill skill, int seed)
    {
        var start = game.Clock.GetUtcNow();
        var outcome = new HumanPlayer(game, skill, seed).PlayToEnd(seconds: 1200);
        return (outcome == MatchOutcome.Won, (game.Clock.GetUtcNow() - start).TotalSeconds);
    }
}
