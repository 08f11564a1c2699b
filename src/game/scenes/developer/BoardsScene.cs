/*
 * Registers a developer scene with two regional boards, one steered by buttons and character
 * pictures, the other by tabs. Both take their table from LeaderboardScreen, but each half has its
 * own controller, which it fills with the controls and then attaches to its section, so the two
 * share no state.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The two kinds of regional board side by side. Neither fetches until it is asked to.</summary>
internal static class BoardsScene
{
    public static void Register(Catalog catalog) =>
        catalog.AddScene("Boards", () => [Page("leaderBoard.title", Row(ByCharacter(), ByTabs()).Fill())]);

    private static GameObject ByCharacter()
    {
        var board = new BPLeaderBoardPanel();
        var tools = Row(
            8,
            board.worldButton = Tool("World").With(new CanvasGroup()),
            board.regionButton = Tool("leaderBoard.region").With(new CanvasGroup()),
            board.allButton = Tool("boards.all", () => board.OnCharSelectionChanged(CharacterID.UNKNOWN)),
            Tool("boards.open", board.Reposition, Theme.Amber));
        // UNKNOWN gets no picture, because the button for all characters above already sends it.
        var characters = Enum.GetValues<CharacterID>().Where(id => id != CharacterID.UNKNOWN).Select(id =>
            Pressable(id.ToString(), Picture($"Art/Characters/{id}/thumbnail"), () => board.OnCharSelectionChanged(id)).Size(56));
        var table = board.leaderboardView = LeaderboardScreen.RegionalTable(out board.loadingPanel);
        // This half passes scrolling on to the table itself; ByTabs sets no such handler.
        table.scrollView.Scrolled = table.OnScroll;
        // Table leaves the notice hidden and worded for an empty result. As nothing has been
        // fetched yet, it is turned on by hand with a hint instead.
        table.notice.SetActive(true);
        table.noticeText.textID = "boards.openHint";
        return Section("boards.byCharacter", tools, Row(8, characters), table).With(board);
    }

    private static GameObject ByTabs()
    {
        // Turning loadAtStart off keeps this board from fetching when it starts. Its region stays
        // at the default, which decides the tab that begins switched on.
        var board = new LeaderboardCtrl { loadAtStart = false };
        var table = board.leaderboardView = LeaderboardScreen.RegionalTable(out board.loadingPanel);
        table.notice.SetActive(true);
        table.noticeText.textID = "boards.tabHint";
        // The name sets this button apart from the one in the other half, which has the same text
        // key.
        var tools = Row(8, LeaderboardScreen.Tabs(board), Tool("boards.all", board.OnAllClick).Named("AllByTabs"));
        return Section("boards.byTabs", tools, table).With(board);
    }
}
