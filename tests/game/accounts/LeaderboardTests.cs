/*
 * Drives the experience leaderboards through the menu and compares the rows on screen with the
 * players put on a simulated server. The crowd is added before the panel is opened, because
 * opening it is what fetches the board. Rows are read back as place and name, and Numbered builds
 * the expected text in the same form. Delays and faults on the Boards routes hold a reply back or
 * lose it, which shows what stays on screen meanwhile.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Online;

namespace Orbtrail.Tests;

public sealed class LeaderboardTests
{
    /// <summary>
    /// The trailing star lets one rule or count cover the world and the region requests together.
    /// </summary>
    private const string Boards = CloudRoutes.Database + "Leaderboards*";

    [Fact]
    public void TheBestHundredShowForTheWorldAndTheRegion()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Server.AddCrowd(150, Flag.Fiji);
        // Kaito outscores the crowd but lives outside the player's region, so he takes a place
        // from the hundredth of the crowd on the world board and none on the regional one.
        game.Server.Operator.CreatePlayer(new("Kaito") { Country = Flag.Japan, Xp = 100_000 });
        var crowd = Enumerable.Range(0, 100).Select(Crowd.NameOf).ToList();

        game.TapAndSettle("mainMenu.leaderboards");
        Assert.Equal(Numbered(["Kaito", .. crowd[..99]]), game.Rows());

        // The list is scrolled down first, so that the offset of 0 after the change of tab proves
        // a reset.
        var list = game.Find<LeaderBoardScrollView>();
        game.Drag(Play.Centre(list.items[5]), Play.Centre(list.items[0]));
        Assert.True(list.scrollView.Offset > 300);

        game.TapAndSettle("leaderBoard.region");
        Assert.Equal(Numbered(crowd), game.Rows());
        Assert.Equal(0, list.scrollView.Offset);
        Assert.All(list.items, row =>
        {
            Assert.False(row.nameTxt.ReadsMarkup);
            Assert.True(row.nameTxt.Rect.ScreenBox.Right <= row.xpTxt.Rect.ScreenBox.Left);
        });

        game.TapAndSettle("CloseMark");
        Assert.False(list.Exists());
    }

    [Fact]
    public void ARowWithoutAScoreTakesNoPlaceAndAnEmptyBoardSaysSo()
    {
        using var game = Play.SignedIn("MainMenu");
        game.TapAndSettle("mainMenu.leaderboards");
        Assert.True(game.Shows("leaderBoard.empty"));

        var list = game.Find<LeaderBoardScrollView>();
        // The zero in the middle shows that places are counted after such rows are dropped: 300
        // becomes second, not third.
        int[] scores = [500, 0, 300];
        game.Run(() => list.Init([.. scores.Select(xp => new LeaderBoardItemData { score = xp, username = $"{xp}" })]));

        Assert.Equal(["1 500", "2 300"], game.Rows());
        Assert.False(game.Shows("leaderBoard.empty"));
    }

    [Fact]
    public void AFailedFetchKeepsTheRowsUnderTheirOwnHeadingAndARefusedOneIsTold()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Server.AddCrowd(1, Flag.Japan);
        game.Network.Fail(Boards, Fault.Drop);
        game.TapAndSettle("mainMenu.leaderboards");
        Assert.True(game.Shows("leaderBoard.unavailable"));

        game.Network.Restore();
        game.TapAndSettle("Retry");
        // The world's row is already on screen, so when the region's fetch fails both the row and
        // the world's heading have to stay, without a dialog.
        game.Network.Fail(Boards, Fault.ServerError);
        game.TapAndSettle("leaderBoard.region");
        Assert.Equal(["1 Juniper"], game.Rows());
        Assert.False(game.Shows("Oceania") || game.Shows("leaderBoard.unavailable"));
        Assert.Empty(game.Dialogs);

        game.Network.Delay(Boards, 3);
        // This request is left running for its three seconds, so the tap on Retry meets one under
        // way and is refused with a message.
        game.Run(() => FirebaseDB_Leaderboards.GetLeaderboardFromServer(default, 0).Forget());
        game.Tap("Retry");
        Assert.Equal(game.Text("LeaderBoardError1"), game.TopDialog.Message);
    }

    [Fact]
    public void ATabChosenDuringASlowFetchGetsItsBoardAndShowingThePanelAgainFetchesNothing()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Server.AddCrowd(1, Flag.Fiji);
        game.Server.Operator.CreatePlayer(new("Kaito") { Country = Flag.Japan, Xp = 100_000 });
        game.Network.Delay(Boards, 2);
        game.Tap("mainMenu.leaderboards");
        // One second into a two-second delay the first reply is still out, and the tab has to be
        // open to taps already.
        game.Seconds(1);
        Assert.True(game.CanTap("leaderBoard.region"));
        game.Tap("leaderBoard.region");
        game.Settle();
        Assert.Equal(Numbered([Crowd.NameOf(0)]), game.Rows());
        Assert.True(game.Shows("Oceania"));

        var panel = game.Find<LeaderboardPanel>();
        game.Tap("CloseMark");
        Assert.Same(panel, game.Run(LeaderboardPanel.Show));
        game.Settle();

        // One request for the world and one for the region; closing the panel and showing it again
        // adds none.
        Assert.Equal(2, game.Network.Sent(Boards).Count);
    }

    [Fact]
    public void TheCharacterBoardFetchesOnlyOnceOpenedAndThenOnEachChangeOfCharacter()
    {
        using var game = Play.SignedIn("Boards");
        game.Server.AddCrowd(1, Flag.Japan);
        var board = game.Find<BPLeaderBoardPanel>();
        // The panel is still closed here, so this tap may not send a request.
        game.TapAndSettle("DAZA");
        Assert.Empty(game.Network.Sent(Boards));

        game.TapAndSettle("boards.open");
        game.Tap(board.regionButton);
        game.Settle();
        Assert.Equal(["1 Juniper"], game.Rows());
        Assert.Equal(0.5f, board.worldButton.Require<CanvasGroup>().Alpha);

        game.TapAndSettle("DAZA");
        Assert.Empty(game.Rows());
    }

    private static IEnumerable<string> Numbered(IEnumerable<string> names) =>
        names.Select((name, index) => $"{index + 1} {name}");
}
