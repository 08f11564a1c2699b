/*
 * Checks the practice levels: which ones are open, how many stars a score earns, what a finish
 * pays and how soon it may come. A level is played as a pair of requests, Practises to start and
 * PractisesFinish to end, and the server pays a finish only against an open start. Win sends the
 * pair for tests that don't look at it closely. Tests that need other levels write content files
 * and then call Restart before joining a player.
 */
using Orbtrail.Contract;
using Orbtrail.Server;
using static System.Net.HttpStatusCode;

namespace Orbtrail.Tests;

public sealed class ServerLevelTests : ServerTest
{
    [Fact]
    public async Task TwoStarsOpenTheNextLevelAndStarsNeverGoDown()
    {
        var ada = Join("ada");
        Assert.Equal(1, (await Win(ada, level: 1, score: 999)).stars);
        // Level 2 stays locked after one star; the single point more in the next win earns the
        // second star and opens it.
        await Expect(Conflict, ada.Post(GameRoutes.Practises, new { level = 2 }));

        Assert.Equal(2, (await Win(ada, level: 1, score: 1000)).stars);
        Assert.Equal(3, (await Win(ada, level: 2, score: 4000)).stars);
        await Win(ada, level: 1, score: 1000);
        // A finish with no score still counts as a win, but must not lower the three stars already
        // held.
        await Win(ada, level: 2, score: 0);

        Assert.Equal((2, 3), (Stored(ada).Stars(1), Stored(ada).Stars(2)));
        // NotFound rather than Conflict: level 2 has its stars, so this is a level that doesn't
        // exist, not a locked one.
        await Expect(NotFound, ada.Post(GameRoutes.Practises, new { level = 3 }));
    }

    [Fact]
    public async Task AStartPaysOnceAndWhatItPaidIsThereAfterARestart()
    {
        var ada = Join("ada", player => player.Coins = 11);
        // There is no start to finish yet.
        await Expect(Conflict, ada.Post(GameRoutes.PractisesFinish, new { score = 2500 }));
        // Starting costs nothing, so the eleven coins are still there.
        Assert.Equal(11, (await ada.Post<UserItems>(GameRoutes.Practises, new { level = 1 })).coins);

        // The five requests race for the same start, and only one of them may be paid.
        var replies = await Task.WhenAll(
            Enumerable.Range(0, 5).Select(_ => ada.Post(GameRoutes.PractisesFinish, new { score = 2500 })));
        var rewards = Assert.Single(replies, reply => reply.Succeeded).As<GameRewards>();
        await Restart();

        ada = Again(ada);
        // Level_2 is expected at 0, which means opened but not yet won.
        var expected = new Dictionary<string, int>
        {
            ["items/coins"] = 11 + rewards.coins,
            ["items/gems"] = rewards.gems,
            ["items/levelUnlockData/Level_1"] = 3,
            ["items/levelUnlockData/Level_2"] = 0,
            ["stats/xp"] = rewards.xp,
            ["stats/allTimeHighScore"] = 2500,
            ["stats/leagueWins"] = 1,
        };
        foreach (var (field, value) in expected)
            Assert.Equal((field, value), (field, (int?)await ada.Read($"users/{ada.Uid}/{field}")));
        Assert.Equal(2500, (int?)await ada.Read($"Leaderboards/SCORE/World/{ada.Uid}/Score"));
        Assert.Equal(rewards.xp, (int?)await ada.Read($"Leaderboards/XP/Oceania/{ada.Uid}/Score"));
    }

    [Fact]
    public async Task AFinishSoonerThanTheLevelCouldBeWonPaysNothing()
    {
        // Fifty orbs of 44 pixels at 28 pixels a second take 78.6 s to come through the gate. The slower track counts.
        WriteContent("Levels/Level_1", """
            { "scoreFor2Stars": 1000, "scoreFor3Stars": 2000, "colors": ["red"], "tracks": [
              { "path": "M 0 0 H 100", "balls": 76, "speed": 28, "startBalls": 26 },
              { "path": "M 0 0 H 100", "balls": 20, "speed": 40 } ] }
            """);
        await Restart();
        var ada = Join("ada");
        // The server takes a finish from half the time that the orbs need: 50 * 44 / 28 is 78.6 s,
        // so 39.3 s. The faster track would give only 20 * 44 / 40 = 22 s before halving.
        var shortest = TimeSpan.FromSeconds(50 * 44 / 28.0 / 2);

        await Expect(OK, ada.Post(GameRoutes.Practises, new { level = 1 }));
        for (int win = 0; win < 20; win++)
        {
            // A refused finish must neither use up the start nor restart its time, or the finish
            // at the end couldn't succeed.
            await Expect(Conflict, ada.Post(GameRoutes.PractisesFinish, new { score = 2500 }));
            Clock.Advance(TimeSpan.FromMilliseconds(50));
        }

        // The loop has already used 20 * 50 ms, so this brings the time since the start to one
        // second under the shortest.
        Clock.Advance(shortest - TimeSpan.FromSeconds(1) - TimeSpan.FromMilliseconds(20 * 50));
        await Expect(Conflict, ada.Post(GameRoutes.PractisesFinish, new { score = 2500 }));
        Assert.Equal((0, 0, -1), (Stored(ada).Coins, Stored(ada).Xp, Stored(ada).Stars(1)));

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(3, (await ada.Post<GameRewards>(GameRoutes.PractisesFinish, new { score = 2500 })).stars);
        // The paid finish has used up the start.
        await Expect(Conflict, ada.Post(GameRoutes.PractisesFinish, new { score = 2500 }));
    }

    [Fact]
    public async Task GuestsOnTwoDevicesEachFinishTheirOwnLevel()
    {
        ApiClient[] guests = [Guest("laptop"), Guest("desktop")];
        // Both levels are started before either is finished, so a start shared between guests
        // would be replaced or spent by the other.
        foreach (var guest in guests)
            await Expect(OK, guest.Post(GameRoutes.Practises, new { level = 1 }));
        foreach (var guest in guests)
            await Expect(OK, guest.Post(GameRoutes.PractisesFinish, new { score = 1 }));
    }

    [Fact]
    public async Task TheCampaignAtTwoStarsPaysForTwoCharactersAndAPackAndRaisesTheRank()
    {
        const int Levels = 13;
        // These levels have no tracks and so no shortest time, which lets Win finish them without
        // moving the clock.
        for (int level = 1; level <= Levels; level++)
            WriteContent($"Levels/Level_{level}", """{ "scoreFor2Stars": 1000, "scoreFor3Stars": 2000 }""");
        await Restart();
        var ada = Join("ada");

        var gift = await ada.Post<UserItems>(GameRoutes.SignUpReward);
        Assert.All([gift.potions, gift.arrows, gift.icebergs, gift.fireballs], stock => Assert.True(stock >= 2));
        // The player joins without coins, so the entry fee comes out of the sign-up gift. The
        // purchases below then have to be covered by what is left and by the thirteen wins.
        await ada.EnterLeague();
        for (int level = 1; level <= Levels; level++)
            await Win(ada, level, score: 1000);

        await Expect(OK, ada.Post(GameRoutes.PurchaseCharacter + CharacterID.DAZA));
        await Expect(OK, ada.Post(GameRoutes.PurchaseCharacter + CharacterID.ZOREZ));
        await Expect(OK, ada.Post(GameRoutes.PurchasePowerUps + "fireballs"));
        // Adding 3 to an enum value gives the rank three steps above Shaman.
        Assert.True(
            Enum.Parse<PlayerRank>($"{await ada.Read($"Leaderboards/XP/World/{ada.Uid}/Rank")}") >= PlayerRank.Shaman + 3);
    }

    private static async Task<GameRewards> Win(ApiClient player, int level, int score)
    {
        // Each win needs a start of its own, and a locked level fails here instead of at the
        // finish.
        await Expect(OK, player.Post(GameRoutes.Practises, new { level }));
        return await player.Post<GameRewards>(GameRoutes.PractisesFinish, new { score });
    }
}
