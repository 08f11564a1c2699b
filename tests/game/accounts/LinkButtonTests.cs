using Orbtrail.Accounts;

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
        game.Seconds(0.9f);
        Assert.Equal([AppLink], game.Device.OpenedUrls);
        if (appOpens)
            game.Engine.SetPaused(true);
        game.Seconds(0.2f);

        Assert.Equal(opened, game.Device.OpenedUrls);
    }
}
