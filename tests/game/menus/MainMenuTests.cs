using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Menus;

namespace Orbtrail.Tests;

public sealed class MainMenuTests
{
    [Fact]
    public void BothRoadsLeadToTheCharactersAndSayWhichWasTaken()
    {
        using var game = OpenMenu();
        game.Tap("mainMenu.league");
        game.WaitForScene("Characters");
        Assert.True(game.Run(() => CharactersListController.isLeague));

        game.Tap("Back");
        game.Tap("mainMenu.campaign");
        game.WaitForScene("Characters");
        Assert.False(game.Run(() => CharactersListController.isLeague));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheLeagueNeedsAConnection(bool hasNetwork, int fetches)
    {
        using var game = OpenMenu();
        var before = game.Network.Sent(CloudRoutes.Config).Count;
        game.Device.HasNetwork = hasNetwork;
        game.Network.Fail(CloudRoutes.Config, Fault.Drop);
        game.ExpectError("Fetch");
        game.Tap("mainMenu.league");

        Assert.Equal((game.Text("Error"), game.Text("Error.NoInternet")), game.TopDialog);
        Assert.Equal(fetches, game.Network.Sent(CloudRoutes.Config).Count - before);
        Assert.Equal(("MainMenu", false), (game.Scene, game.Run(() => CharactersListController.isLeague)));
    }

    [Fact]
    public void ASlowLeagueRoadNeitherMindsASecondClickNorFollowsAPlayerWhoLeft()
    {
        using var game = OpenMenu();
        game.Network.Delay(CloudRoutes.Config, 3);
        game.Tap("mainMenu.league");
        game.Tap("mainMenu.league");
        game.Tap("mainMenu.campaign");
        game.Tap("characters.select");
        game.WaitForReplies();
        game.Seconds(1);

        Assert.Empty(game.Dialogs);
        Assert.Equal(("LevelSelectionScene", false), (game.Scene, game.Run(() => CharactersListController.isLeague)));
    }

    [Fact]
    public void TheLeagueButtonCountsDownTheServersDayOrSaysThatItIsClosed()
    {
        using var game = Play.SignedIn();
        game.Network.Answer(GameRoutes.HKTime, """{ "datetime": "2027-03-10T22:30:00" }""");
        game.Load("MainMenu");
        game.WaitUntil(() => game.Shows("Ends in 01:29:57"), seconds: 5);

        game.Server.Operator.EditSettings(settings => settings.LeagueEnabled = false);
        game.Load("MainMenu");
        game.WaitUntil(() => game.Shows("mainMenu.leagueClosed"), seconds: 5);
    }

    [Fact]
    public void CountersFollowTheBalances()
    {
        using var game = OpenMenu();
        var dollars = game.Run(() => RectTransform.NewObject("Dollars").Add(new Label()));
        game.Run(() =>
        {
            dollars.With(new CurrencyButton { currencyType = Currency.USD, countTxtClassic = dollars }).GameObject.Spawn();
            (UserDataDictionary.Items.Coins, UserDataDictionary.Items.Gems, UserDataDictionary.Items.Usd) = (1234, 77, 2.5f);
            UserDataDictionary.Stats.TotalTickets = 3;
        });

        Assert.All((string[])["1234", "77", "3/50", "2.50"], text => Assert.True(game.Shows(text), text));
    }

    private static Play OpenMenu()
    {
        var game = Play.SignedIn("MainMenu");
        game.WaitForReplies();
        return game;
    }
}
