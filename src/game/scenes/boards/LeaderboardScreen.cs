/*
 * Builds the regional leaderboard pop-up around one LeaderboardCtrl, and lends its table and its
 * pair of tabs to screens with a board of their own. Build sets the starting region before it asks
 * for the tabs, because Tabs reads it just once to decide which of them begins switched on.
 */
using static Orbtrail.Scenes.BoardParts;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The look of the world's and the region's board.</summary>
internal static class LeaderboardScreen
{
    public static GameObject Build()
    {
        var board = new LeaderboardCtrl();
        board.initType.region = PlayerRegion.World;

        var region = Title("World", 40);
        // The heading starts as World to match the region set above, and the board keeps its text
        // component so that it can be changed later.
        board.shownRegion = region.Require<LanguageTextResponser>();
        var podium = Emblem.Of(Icon(Icons.Podium, 168), 232);
        var banner = Column(8, podium, Heading("leaderBoard.top", 24), region, Hint("leaderBoard.hint", 20));
        var tools = Row(
            8,
            Tabs(board),
            Spacer(),
            RoundButton(Glyphs.Up, board.Reposition, Theme.Violet, 48),
            RoundButton(Glyphs.Retry, board.UpdateLeaderboard, Theme.Violet, 48));
        var table = Column(12, tools.FillWidth(), board.leaderboardView = RegionalTable(out board.loadingPanel)).With(board);
        return BoardScreen(new LeaderboardPanel(), "leaderBoard.title", banner, table);
    }

    public static LeaderBoardScrollView RegionalTable(out GameObject loading)
    {
        // The flag must be set before PlayerRow runs, since that method places whatever flagImage
        // holds at that moment.
        var row = new LeaderBoardScrollViewItem { flagImage = Picture().Size(36, 27) };
        return Table(new LeaderBoardScrollView(), PlayerRow(row, Icons.Xp, out row.xpTxt), out loading);
    }

    public static GameObject Tabs(LeaderboardCtrl board)
    {
        var startsAtWorld = board.initType.region == PlayerRegion.World;
        // The handlers are attached once both tabs have their first state, so creating them calls
        // neither.
        var (world, region) = (Tab("World", startsAtWorld), Tab("leaderBoard.region", !startsAtWorld));
        (world.Changed, region.Changed) = (board.OnWorldClick, board.OnRegionClick);
        return Row(8, world, region);
    }
}
