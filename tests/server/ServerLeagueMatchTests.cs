/*
 * Plays paid league matches against the test server, from the entry fee to the payout, and checks
 * what each report scores and which reports are refused. A test joins a player with a chosen
 * number of coins, gets a game id from EnterLeague, passes it to ReportRemoval and closes the
 * match with FinishLeague. Expected scores are built from Rules instead of written as numbers, so
 * a change to the economy moves both sides of a comparison. Tests that depend on time move Clock
 * themselves.
 */
using Orbtrail.Contract;
using Orbtrail.Server;
using static System.Net.HttpStatusCode;

namespace Orbtrail.Tests;

public sealed class ServerLeagueMatchTests : ServerTest
{
    private LeagueRules Rules => Economy.League;

    [Fact]
    public async Task AMatchScoresEachRemovalAndSettlesOnceWithItsSkulls()
    {
        var ada = Join("ada", player => player.Coins = Rules.EntryFee);
        string game = await ada.EnterLeague();
        await ada.ReportRemoval(game, ScoreTypes.Default, 5, 40);
        await ada.ReportRemoval(game, ScoreTypes.Bonus, 4, 41);
        var combos = new List<SurvivalScoreResult>();
        // Sends one combo more than a level takes, so the last reply already counts towards the
        // second level.
        while (combos.Count <= Rules.CombosPerLevel)
            combos.Add((await ada.ReportRemoval(game, ScoreTypes.Combo, 1, 42)).As<SurvivalScoreResult>());

        // Of the five balls in the first report, three earn ScorePerBall and the two beyond them
        // ScorePerExtraBall. The level reward is added once because only one level is completed.
        int score = 3 * Rules.ScorePerBall + 2 * Rules.ScorePerExtraBall + 4 * Rules.ScorePerBonusBall
            + combos.Count * Rules.ScorePerCombo + Rules.ComboLevelReward;
        var rewarded = Assert.Single(combos, combo => combo.reward > 0);
        // The reply that carries the reward still names the level just reached. Only the combo
        // after it names the next goal, 2 * CombosPerLevel.
        Assert.Equal((Rules.CombosPerLevel, Rules.CombosPerLevel), (rewarded.combos, rewarded.nextLevelCombos));
        Assert.Equal((score, 2 * Rules.CombosPerLevel), (combos[^1].score, combos[^1].nextLevelCombos));

        var rewards = (await ada.FinishLeague(game, skullsCount: 2)).As<GameRewards>();
        await Expect(Conflict, ada.FinishLeague(game));
        // A report that comes after the finish is answered, not refused, and says that the game is
        // over.
        Assert.True((await ada.ReportRemoval(game, ScoreTypes.Default, 3, 50)).As<SurvivalScoreResult>().gameFinished);
        Assert.Equal((score - 2 * Rules.ScorePerSkull, 2 * Rules.ScorePerSkull), (rewards.score, rewards.scoreLost));
        Assert.Equal((0, rewards.xp, rewards.score), (Stored(ada).Coins, Stored(ada).Xp, Stored(ada).HighScore));
        Assert.Equal(rewards.score, (int?)await ada.Read($"users/{ada.Uid}/stats/leagueHighScores/{FirstLeague}"));
    }

    [Fact]
    public async Task AMatchNeedsItsOwnPaidEntry()
    {
        // One coin short of two fees: the first entry is paid, the second is refused, and the
        // refusal must leave the running match usable.
        var ada = Join("ada", player => player.Coins = 2 * Rules.EntryFee - 1);
        string game = await ada.EnterLeague();
        await Expect(Conflict, ada.Post(GameRoutes.Survivals));
        await Expect(OK, ada.ReportRemoval(game, ScoreTypes.Default, 3, 10));

        await Expect(Conflict, ada.ReportRemoval("AnotherGame12345", ScoreTypes.Default, 3, 10));
        await Expect(Conflict, Join("bob").FinishLeague(game));

        Operator.EditSettings(settings => settings.LeagueEnabled = false);
        // The player can afford the fee, so only the operator's switch can be what refuses this
        // entry.
        var cyd = Join("cyd", player => player.Coins = Rules.EntryFee);
        await Expect(Conflict, cyd.Post(GameRoutes.Survivals));
        Assert.False((await cyd.Post<EventInfo>(GameRoutes.Events + "league")).enabled);
    }

    [Fact]
    public async Task ReplayedMalformedAndImpossibleReportsScoreNothing()
    {
        var ada = Join("ada", player => player.Coins = Rules.EntryFee);
        string game = await ada.EnterLeague();
        string id = RequestId.Generate(RequestId.Length, new Random(1));
        await Expect(OK, ada.ReportRemoval(game, ScoreTypes.Default, 3, 3, id));

        // The id alone makes this a conflict, since the same report under a fresh id would be well
        // formed.
        await Expect(Conflict, ada.ReportRemoval(game, ScoreTypes.Default, 3, 30, id));
        await Expect(BadRequest, ada.ReportRemoval(game, ScoreTypes.Default, 3, 30, "0000000000"));
        await Expect(BadRequest, ada.ReportRemoval(game, ScoreTypes.Default, 2, 30));
        await Expect(BadRequest, ada.ReportRemoval(game, ScoreTypes.Combo, 2, 30));
        await Expect(BadRequest, ada.ReportRemoval(game, ScoreTypes.Bonus, -1, 30));
        await Expect(BadRequest, ada.ReportRemoval(game, ScoreTypes.Bonus, 50, 30));
        await Expect(Conflict, ada.ReportRemoval(game, ScoreTypes.Default, 3, 5000));
        await Expect(Conflict, ada.ReportRemoval(game, ScoreTypes.Default, 4, 3));
        await Expect(BadRequest, ada.FinishLeague(game, skullsCount: -1));

        // The skulls cost more than the match earned, so the score stops at zero and scoreLost is
        // only what there was to lose. That this is three balls' worth also shows that none of the
        // refused reports scored.
        var rewards = (await ada.FinishLeague(game, skullsCount: 100)).As<GameRewards>();
        Assert.Equal((0, 3 * Rules.ScorePerBall), (rewards.score, rewards.scoreLost));
    }

    [Fact]
    public async Task AMatchEndsWhenItsTimeIsUpAndPaysOnlyTheCharmsThatFit()
    {
        // Leaves room for exactly one more ticket in the inventory.
        var ada = Join("ada", player => (player.Coins, player.Tickets) = (Rules.EntryFee, Economy.InventorySize - 1));
        string game = await ada.EnterLeague();
        Clock.Advance(TimeSpan.FromSeconds(61));
        await ada.ReportRemoval(game, ScoreTypes.Default, 200, 500);
        var last = (await ada.ReportRemoval(game, ScoreTypes.Default, 200, 500)).As<SurvivalScoreResult>();
        // The match is still open 61 seconds after entry and over at 71, so the late report adds
        // nothing to last.score.
        Clock.Advance(TimeSpan.FromSeconds(10));
        var late = (await ada.ReportRemoval(game, ScoreTypes.Default, 3, 500)).As<SurvivalScoreResult>();
        var rewards = (await ada.FinishLeague(game)).As<GameRewards>();

        Assert.Equal((false, true, last.score), (last.gameFinished, late.gameFinished, rewards.score));
        Assert.Equal((1, last.score / Rules.ScorePerCharm), (rewards.tickets, rewards.charms));
        Assert.Equal((Economy.InventorySize, rewards.charms), (Stored(ada).Tickets, Stored(ada).Charms));
    }

    [Fact]
    public async Task AMatchCountsForTheDayOnWhichItEndedAndNeverChangesAFinalTable()
    {
        // The clock starts twelve hours before midnight in Hong Kong, so this is 23:55. The first
        // match is entered then, the second at 23:59:50, and both are finished at 00:00:10.
        Clock.Advance(TimeSpan.FromHours(12) - TimeSpan.FromMinutes(5));
        var (held, owl) = (
            Join("held", player => player.Coins = Rules.EntryFee), Join("owl", player => player.Coins = Rules.EntryFee));
        string heldGame = await held.EnterLeague();
        Clock.Advance(TimeSpan.FromSeconds(290));
        string owlGame = await owl.EnterLeague();
        Clock.Advance(TimeSpan.FromSeconds(20));

        await Expect(OK, held.FinishLeague(heldGame));
        await Expect(OK, owl.FinishLeague(owlGame));

        // The first match ran out of time before midnight, so its late finish enters neither the
        // closed table nor the new day's. The second was still running at midnight and counts for
        // the new day.
        Assert.Null(await owl.Read($"Leaderboards/SCORE/League/{FirstLeague}"));
        Assert.Equal(owl.Uid, Assert.Single((await owl.Read("Leaderboards/SCORE/League/Daily_16_03_2027"))!.AsObject()).Key);
    }
}
