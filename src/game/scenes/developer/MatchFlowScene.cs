/*
 * Builds one InGame and a page of buttons for its click handlers, grouped by whether the match is
 * being played, lost or won. The flow and the clip player are attached to the same page object.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>Every click handler of the match screen with its clip, and a clock that shows whether game time runs.</summary>
internal static class MatchFlowScene
{
    private const string SceneName = "MatchFlow";

    public static void Register(Catalog catalog) => catalog.AddScene(SceneName, Build);

    private static IEnumerable<SceneItem> Build()
    {
        // The current scene is this one itself, while the next one is named by joining 1 to the
        // level prefix.
        var flow = new InGame
        {
            NameOfScene = SceneName,
            NameOfNext = MatchNames.ScenePrefix + 1,
            NameOfMenu = MatchNames.LevelSelectionScene,
        };
        var hourglass = Icon(Icons.Hourglass, 128);
        // A full turn in 3 seconds, or 120 degrees a second; linear easing keeps the speed even
        // where one loop meets the next.
        hourglass.TurnTo(360, 3).Eased(Ease.Linear).Looping();
        var handlers = Row(
            Section(
                "matchFlow.playing",
                Handler("pause", flow.ClickToPause),
                Handler("continue", flow.ClickToContinue),
                Handler("reset", flow.ClickToReset),
                Handler("menu", flow.ClickToMenu)),
            Section("matchFlow.lost", Handler("loseReset", flow.ClickToLoseReset), Handler("loseMenu", flow.ClickToLoseMenu)),
            Section(
                "matchFlow.won",
                Handler("winNext", flow.ClickToWinNext),
                Handler("winReset", flow.ClickToWinReset),
                Handler("winMenu", flow.ClickToWinMenu))).FillWidth().Height(296);
        var page = Page("matchFlow.title", handlers, Emblem.Of(hourglass, 176), Hint("matchFlow.hint", 20));
        return [page.With(flow, CanvasClips.Create())];
    }

    /// <summary>
    /// The name is also the end of the text key: "pause" shows "matchFlow.pause".
    /// </summary>
    private static Button Handler(string name, Action click) => Tool($"matchFlow.{name}", click).FillWidth();
}
