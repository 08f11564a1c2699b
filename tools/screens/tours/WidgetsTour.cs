/*
 * Fills in and opens the controls of the Widgets scene, photographing each state in one game.
 */
namespace Orbtrail.Screens;

internal sealed class WidgetsTour : ITour
{
    public void Walk(Studio studio)
    {
        using var game = Play.InScene("Widgets", studio.Options);
        game.Fill("widgets.password", "lantern");
        // Mixes literal tags with Chinese text that has no spaces, so the shot shows both unparsed
        // markup and wrapping without word breaks.
        game.Fill("widgets.notes", "<b>Typed</b> text is never markup. 玩家輸入的文字照原樣顯示，而且會自動換行。");
        game.Fill("widgets.name", "Wren");
        studio.Shoot(game, "widgets-controls");

        game.Tap("widgets.country");
        studio.Shoot(game, "widgets-picker");
        game.Tap("CloseMark");

        // Each name forms both the button and the shot name; dismissing clears the way for the
        // next button.
        foreach (var dialog in (string[])["notice", "long", "question"])
        {
            game.Tap("widgets." + dialog);
            studio.Shoot(game, "dialog-" + dialog);
            game.Dismiss();
        }

        game.Tap("widgets.loading");
        studio.Shoot(game, "dialog-loading");

        foreach (var page in (string[])["motion", "text"])
        {
            game.Tap("widgets." + page);
            studio.Shoot(game, "widgets-" + page, settleSeconds: 1.2f);
        }

        game.Tap("widgets.controls");
        game.Tap("widgets.blocker");
        studio.Shoot(game, "dialog-blocker");
    }
}
