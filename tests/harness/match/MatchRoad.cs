using System.Numerics;
using Orbtrail.Match;

namespace Orbtrail.Harness;

/// <summary>A signed-in player's ways into a match and to its end.</summary>
public static class MatchRoad
{
    /// <summary>Longer than any level of the campaign takes to win.</summary>
    private static readonly TimeSpan RealMatch = TimeSpan.FromMinutes(2);

    /// <summary>From the main menu, until throwing opens.</summary>
    public static Play EnterLevel(this Play game, int level = 1)
    {
        game.Tap("mainMenu.campaign");
        game.Tap("characters.select");
        game.Tap($"Level {level}");
        return game.AwaitPlay(MatchNames.ScenePrefix + level);
    }

    /// <inheritdoc cref="EnterLevel"/>
    public static Play EnterLeagueMatch(this Play game)
    {
        game.Tap("mainMenu.league");
        game.Tap("characters.enterLeague");
        game.Confirm();
        return game.AwaitPlay(MatchNames.LeagueScene);
    }

    /// <summary>A match is on, and its opening rush is over.</summary>
    public static bool CanThrow(this Play game) => game.All<ControlOfPl>()
        .Any(thrower => thrower.EndOfStartSpeed == thrower.SetOfLines.Length && thrower.CanThrow == Vector3.Zero);

    /// <summary>Retires every chain as if it had been cleared with this score.</summary>
    public static void WinWith(this Play game, int score)
    {
        // The back end refuses a finish that comes sooner than anybody could have won.
        game.Clock.Advance(RealMatch);
        var thrower = game.Find<ControlOfPl>();
        thrower.Score = score;
        game.Run(() => Array.ForEach(thrower.SetOfLines, thrower.WinProcess));
    }

    /// <summary>Begins the loss, and plays until it has been handed over.</summary>
    public static void Lose(this Play game)
    {
        var flow = game.Find<InGame>();
        game.Run(game.Find<ControlOfPl>().BeginLoss);
        game.WaitUntil(() => flow.Outcome == MatchOutcome.Lost, seconds: 60);
    }

    private static Play AwaitPlay(this Play game, string scene)
    {
        game.WaitForScene(scene);
        game.WaitUntil(game.CanThrow);
        return game;
    }
}
