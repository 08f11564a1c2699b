/*
 * Builds the league tables pop-up around one LeagueLeaderboardCtrl, and turns existing menu tiles
 * into buttons that open it. The controller receives the list, the wait, the day arrows and the
 * mode buttons. The rows and the banner's pictures are not switched by calls: their Showing
 * conditions read HasMode and isRandomWinners from the controller.
 */
using static Orbtrail.Scenes.BoardParts;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The look of the league tables, and of the buttons that open them.</summary>
internal static class LeagueTableScreen
{
    /// <summary>
    /// Written as fractions of full brightness; the cast turns them into bytes, so 1 becomes 255
    /// and 0.681 about 174.
    /// </summary>
    private static readonly SKColor ownRow = (SKColor)new SKColorF(1, 0.9268918f, 0.681f);

    public static GameObject Build()
    {
        var page = new LeagueLeaderboardCtrl();
        var row = new LeadgueLeaderBoardScrollViewItem();
        var list = new LeagueLeaderBoardScrollView { highlight = ownRow };
        // Table adds the list to the tree it builds and returns that same list, so the column
        // below can place it by its own variable. It also fills list.scrollView, which the
        // condition at the end of Build needs. The row has no flagImage, so league rows go without
        // a flag.
        page.leaderboardView = Table(list, PlayerRow(row, Icons.Star, out row.scoreTxt), out page.loadingPanel);
        var table = Column(12, Row(Days(page), Spacer(), Modes(page)).FillWidth(), list).With(page);
        var panel = new LeagueLeaderboardPanel { leaderboardCtrl = page };
        // Only the rows are held back until a mode is known; the hollow around them stays in view.
        return BoardScreen(panel, "leaderBoard.leagueTitle", Banner(page), table)
            .Showing(list.scrollView.Content.GameObject, () => page.HasMode);
    }

    /// <summary>Makes a tile of the menu open the tables, with a sparkle that pulses on its corner.</summary>
    public static Button Opening(Button tile, bool bonusWinners)
    {
        // The sparkle begins as a faint cream, and the opener is given the amber it pulses
        // towards.
        var sparkle = Picture("Art/Effects/sparkle").Size(36).Tinted(Theme.Cream.Faded(0.15f))
            .Floating().At(Anchor.TopRight, 12, -12);
        // One pulse takes 1.3 seconds on the bonus tile and 0.9 on the other, so the two do not
        // keep time with each other.
        var opener = new LeagueLeaderBoardButton
        {
            isBonusButton = bonusWinners,
            effectsImage = sparkle,
            effectEndColor = Theme.Amber.Lighter(0.5f),
            effectDuration = bonusWinners ? 1.3f : 0.9f,
        };
        // The handler is added to those the tile already has, so passing the same tile twice would
        // open the tables twice per click.
        tile.Clicked += opener.ShowLeaderboard;
        return tile.Holding(sparkle).With(opener);
    }

    private static GameObject Banner(LeagueLeaderboardCtrl page)
    {
        // Trophy and dice share one place, as do the two hints, so the conditions below must never
        // hold together.
        var (trophy, dice) = (Icon(Icons.Trophy, 176), Icon(Icons.Dice, 160));
        var (leaders, winners) = (Hint("leaderBoard.leagueHint", 20), Hint("leaderBoard.bonusHint", 20));
        page.timeTillMidnightext = Number(28).Size(168, 36);
        var countdown = Row(4, Icon(Icons.Hourglass, 48), Column(0, Hint("leaderBoard.endsIn", 17), page.timeTillMidnightext));
        return Column(
            8,
            Emblem.Of(Stack(trophy, dice), 232).Margin(top: 16),
            page.headerText = Readout(Theme.Golden(44)).Height(56),
            Stack(leaders, winners).Fill(),
            countdown.FillWidth().Height(80).On(Skins.Card()))
            .Showing(trophy, ShowsLeaders).Showing(leaders, ShowsLeaders)
            .Showing(dice, ShowsWinners).Showing(winners, ShowsWinners);

        bool ShowsLeaders() => !page.isRandomWinners;

        // The two conditions are not exact opposites: while isRandomWinners is true but HasMode is
        // still false, neither picture nor hint shows.
        bool ShowsWinners() => page.isRandomWinners && page.HasMode;
    }

    private static GameObject Days(LeagueLeaderboardCtrl page) => Row(
        8,
        page.leftButton = RoundButton(Glyphs.Left, page.Left),
        Row(8, Glyph(Glyphs.Calendar, 28, Theme.Brass), page.dateText = Number(22).Size(88, 56)).On(Skins.Glass).Size(168, 60),
        page.rightButton = RoundButton(Glyphs.Right, page.Right));

    /// <summary>
    /// Both buttons lie in the same place and start hidden, so the controller decides which one can
    /// be pressed.
    /// </summary>
    private static GameObject Modes(LeagueLeaderboardCtrl page) => Stack(
        page.leagueLeaderboardButton = Mode("leaderBoard.leaders", Icons.Trophy, page.OpenLeagueLeaders),
        page.randomWinnersButton = Mode("leaderBoard.winners", Icons.Dice, page.OpenRandomWinners));

    private static Button Mode(string key, Icons icon, Action open) =>
        FaceButton(key, Theme.Amber, open, Icon(icon, 40), Heading(key, 24)).Size(264, 60).Hidden();
}
