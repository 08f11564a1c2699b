/*
 * Takes a new player from signing up through winning, losing, buying a character and a league
 * match, then closes the game, restarts the server and signs in again. The server and the device's
 * folder outlive the first game, so what the second one shows must come from what they kept.
 * Belongings sums up the player's possessions as text before and after, and the two must be equal.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Match;
using Orbtrail.Menus;

namespace Orbtrail.Tests;

/// <summary>A new player's first sitting, through the pointer and the keyboard alone.</summary>
public class MainRoadTests
{
    private const string Trail = MatchNames.LevelSelectionScene;

    [Fact]
    public void WhatANewPlayerWinsSpendsAndBuysIsThereAfterARestart()
    {
        using var server = new TestServer();
        using var device = new TempFolder();
        var options = new PlayOptions { Server = server, DataDirectory = device.Path };
        string lastSeen;
        using (var game = AccountSteps.AtSignIn(options))
        {
            // The order matters: each step starts on the screen where the one before it ended, and
            // the wins pay for the character and the league.
            SignUp(game);
            WinTheMoneyForDaza(game);
            LoseDespiteAnIceberg(game);
            PlayTheLeagueAsDaza(game);
            game.AssertBooksAgree();
            lastSeen = Belongings(game);
        }

        server.Restart();
        using var restarted = AccountSteps.AtSignIn(options);
        restarted.TypeSignIn("Wren");
        restarted.WaitForScene("MainMenu");
        restarted.WaitForReplies();

        Assert.Equal(lastSeen, Belongings(restarted));
        // Equal texts alone would also pass if nothing had been bought or used, so this names the
        // purchase and the icebergs left after one was spent.
        Assert.Equal((true, 2), (restarted.Player.Owns(CharacterID.DAZA), restarted.Player.Stock(PowerUps.ICEBERG)));
    }

    private static void SignUp(Play game)
    {
        game.OpenWizard();
        game.GoToMethods("Wren");
        game.Tap("signup.method.email");
        game.SubmitEmailForm("Wren");
        game.WaitForScene("MainMenu");
        game.SkipTutorial();
    }

    private static void WinTheMoneyForDaza(Play game)
    {
        // The price of the character and the league's entry fee are both paid later, in
        // PlayTheLeagueAsDaza.
        var needed = game.Run(() => CharacterDataManager.Get(CharacterID.DAZA)!.price + CharactersListController.LeagueEntryFee);
        game.EnterLevel();
        // Level 1 is opened again after every win, even the last, so the method ends inside a
        // running match, which LoseDespiteAnIceberg then uses. The coins are checked only after at
        // least one win.
        do
        {
            Assert.Equal(MatchOutcome.Won, new OrbPlayer(game).PlayToEnd());
            game.WaitForScene(Trail);
            game.Tap("Level 1");
            game.WaitForScene("GameScene_1");
        }
        while (game.Player.Coins < needed);
    }

    private static void LoseDespiteAnIceberg(Play game)
    {
        game.Tap("ICEBERG");
        // Nothing is thrown after the power-up, so the match is left to run until it is lost, for
        // which it has up to 300 s.
        game.WaitUntil(() => game.All<LosePanel>().Count > 0, seconds: 300);
        game.WaitForScene(Trail);
    }

    private static void PlayTheLeagueAsDaza(Play game)
    {
        game.Tap("Back");
        game.WaitForScene("Characters");
        game.Tap("DAZA");
        game.Tap("characters.buy");
        game.Confirm();
        game.Tap("Back");
        game.EnterLeagueMatch();
        Assert.Equal("DAZA", game.Find<InGame>().characterAnimation!.Name);
        // Won or lost, the match leads back to the main menu, so the outcome is not checked.
        new OrbPlayer(game).PlayToEnd();
        game.WaitForScene("MainMenu");
    }

    private static string Belongings(Play game) => game.Run(() =>
    {
        var (items, stats) = (UserDataDictionary.Items, UserDataDictionary.Stats);
        // These are the counters on the screen at this moment, so both calls must be made from the
        // same scene, the main menu. The rest comes from the player's data.
        var counters = GameObject.FindAll<CurrencyButton>().Select(counter => counter.countTxt!.Text);
        return $"{string.Join(' ', counters)}, {stats.XP} XP, best {stats.AllTimeHighScore}, {items.IceBergs} icebergs, "
            + $"stars {items.GetStarsInLevel("Level_1")} {items.GetStarsInLevel("Level_2")}, "
            + $"Daza {items.IsCharacterPurchased(CharacterID.DAZA)}";
    });
}
