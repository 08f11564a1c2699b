/*
 * Builds the pause pop-up around a new PauseCanvas, which handles its buttons; MatchCanvas
 * registers Build as the template for it.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The look of the pause pop-up.</summary>
internal static class PauseScreen
{
    private const float ButtonWidth = 352;

    public static GameObject Build()
    {
        // Created before the layout, because the buttons bind to its methods and retryButton is
        // filled in while the pop-up's arguments are evaluated.
        var pause = new PauseCanvas();
        var isLeague = CharactersListController.isLeague;
        return Popup(
            pause,
            isLeague ? "pause.leagueTitle" : "pause.title",
            Emblem.Of(Icon(isLeague ? Icons.Hourglass : Icons.Lantern, 128), 144),
            Hint(isLeague ? "pause.leagueHint" : "pause.hint", 20).Width(ButtonWidth + 32),
            MainButton("pause.resume", () => pause.Close(), Glyphs.Play).Size(ButtonWidth, 72),
            pause.retryButton = SecondButton("pause.retry", pause.Restart, Glyphs.Retry).Width(ButtonWidth),
            DangerButton("pause.leave", pause.GotoMenu, Glyphs.Home).Width(ButtonWidth));
    }
}
