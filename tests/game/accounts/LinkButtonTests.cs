/*
 * Checks the links that leave the game. A social link tries the app's address first and, about a
 * second later, the web page, unless the game was paused in between, which is the sign that the
 * app came to the front. The device records each address it is asked to open, even when it can't,
 * and the tests read that list after waiting past the delay.
 */
using Orbtrail.Accounts;
using Orbtrail.Menus;

namespace Orbtrail.Tests;

public sealed class LinkButtonTests
{
    private const string AppLink = "microblog://user?screen_name=orbtrail";
    private const string WebLink = "https://microblog.invalid/orbtrail";

    [Theory]
    [InlineData(false, false, new[] { AppLink, WebLink })]
    [InlineData(true, false, new[] { AppLink, WebLink })]
    [InlineData(false, true, new[] { AppLink })]
    public void TheWebPageFollowsUnlessTheAppOpenedAfterThePress(bool pausedEarlier, bool appOpens, string[] opened)
    {
        using var game = Play.Empty();
        var button = new Button();
        var page = new TwitterPage { twitterButton = button, userName = "orbtrail", webAddress = "https://microblog.invalid/" };
        game.Run(() => RectTransform.NewObject("Follow").With(button, page).Spawn());
        game.Frames(1);
        if (pausedEarlier)
        {
            game.Engine.SetPaused(true);
            game.Engine.SetPaused(false);
        }

        game.Run(button.Clicked!);
        // Checked at 0.9 and at 1.1 seconds, on either side of the one-second wait.
        game.Seconds(0.9f);
        Assert.Equal([AppLink], game.Device.OpenedUrls);
        if (appOpens)
            game.Engine.SetPaused(true);
        game.Seconds(0.2f);

        Assert.Equal(opened, game.Device.OpenedUrls);
    }

    [Theory]
    [InlineData("settings.social", 2)]
    [InlineData("settings.news", 2)]
    [InlineData("settings.website", 1)]
    [InlineData("settings.guide", 1)]
    public void ADoubleClickOpensALinkOnceAndALaterClickAgain(string link, int opened)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Tap("Settings");
        game.Seconds(1);

        game.DoubleTap(link);
        // Longer than the wait for the web page, so that a second opening caused by the double
        // click would be counted too.
        game.Seconds(1.5f);
        Assert.Equal(opened, game.Device.OpenedUrls.Count);

        game.Tap(link);
        game.Seconds(1.5f);
        Assert.Equal(2 * opened, game.Device.OpenedUrls.Count);
    }

    [Fact]
    public void WithoutABrowserTheSettingsLinksShowTheirAddressOnce()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Device.CanOpenUrls = false;
        game.Run(SettingCanvas.Show);
        game.Seconds(1);

        // The news link makes two attempts and needs 1.5 seconds for the second, yet it may show
        // just one dialog, with the address tried last.
        foreach (var (button, seconds) in (ValueTuple<string, float>[])[("settings.website", 0.5f), ("settings.news", 1.5f)])
        {
            game.Tap(button);
            game.Seconds(seconds);
            Assert.Equal(
                (game.Text("link.failedTitle"), 1),
                (game.TopDialog.Title, game.Dialogs.Count));
            // The message is markup, so the address is escaped before the colour tag closes behind
            // it.
            Assert.EndsWith(Markup.Escape(game.Device.OpenedUrls[^1]) + "</color>", game.TopDialog.Message, StringComparison.Ordinal);
            game.Dismiss();
            game.Seconds(1);
        }
    }
}
