/*
 * Covers the settings pop-up of the main menu, with its saved choices, closing, links and support
 * address, and the request for a review. Tests tap through the game and then look at what the
 * device was told to open, what a dialog says or what a fresh download brings back. The link test
 * also fetches the opened pages over HTTP from the game's own server.
 */
using System.Text.RegularExpressions;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Menus;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public class SettingsTests
{
    [Fact]
    public void ChoicesReachTheServerAndShowAgainNextTime()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Tap("Settings");
        Assert.True(game.Shows(game.Run(() => VersionText.GetVersionString(null))));
        game.Tap("settings.music");
        game.Tap("NextLanguage");
        game.Tap("CloseMark");
        // The saving must have reached the server first, or the download could bring back the old
        // choices.
        game.WaitForReplies();
        game.Download();

        game.Tap("Settings");

        var saved = game.Run(() => UserDataDictionary.Settings);
        Assert.Equal((false, true, LanguageId.ChineseTraditional), (saved.MusicEnabled, saved.SoundEnabled, saved.Language));
        // The switches in order, music off as 0 and sound on as 1, to match the saved values
        // above.
        Assert.Equal([0f, 1f], game.All<OptionButton>().Select(option => option.currStatus!.value));
        game.Tap("settings.guide");
        Assert.Equal([game.Server.Address + PageRoutes.Instructions + PageRoutes.InChinese], game.Device.OpenedUrls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSettingsCloseAlikeHoweverTheyAreReached(bool asAnyPopUp)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Tap("Settings");
        var settings = game.Find<SettingCanvas>();
        game.Seconds(1);
        // Stops time so that the check below can tell whether closing sets it going again.
        game.Run(() => Time.Scale = 0);

        game.Run(() =>
        {
            // The cast matters if the class hides Close instead of overriding it: the two calls
            // would then run different methods.
            if (asAnyPopUp)
                ((PopupScreen)settings).Close();
            else
                settings.Close();
        });
        game.Seconds(1);

        Assert.Equal((1f, false), (game.Run(() => Time.Scale), game.Run(settings.Exists)));
    }

    [Fact]
    public async Task EveryLinkLeadsToAPageOfTheBackEnd()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Tap("Settings");
        foreach (var link in (string[])["settings.social", "settings.news", "settings.website", "settings.guide"])
            game.Tap(link);
        // Gives a page that opens with a delay time to arrive.
        game.Seconds(1.1f);

        var schemes = game.Run(() => App.Settings<string[]>("appLinks:schemes"));
        // Drops addresses meant for installed apps, and repeats, so that one web page for each of
        // the four links remains.
        var pages = game.Device.OpenedUrls.Where(url => !schemes.Contains(new Uri(url).Scheme)).Distinct().ToList();
        Assert.Equal(4, pages.Count);
        using var browser = new System.Net.Http.HttpClient();
        foreach (var page in pages)
            Assert.Contains("<p>", await browser.GetStringAsync(page));

        var pictures = Regex.Matches(await browser.GetStringAsync(pages[0]), @"/[\w/]+\.svg");
        // Without this the loop below would pass on a page that has no pictures.
        Assert.NotEmpty(pictures);
        foreach (var picture in pictures.Select(found => game.Server.Address + found.Value))
            Assert.Contains("<svg", await browser.GetStringAsync(picture));
    }

    [Fact]
    public void SupportGivesTheConfiguredAddress()
    {
        // An address set just for this test shows that the dialog takes it from the configuration.
        var options = new PlayOptions { Settings = { ["links:supportEmail"] = "help@example.com" } };
        using var game = Play.SignedIn("MainMenu", options);
        game.Tap("Settings");

        game.Tap("settings.support");

        Assert.Equal(game.Text("settings.support"), game.TopDialog.Title);
        Assert.EndsWith("\n<color=#EED58EFF>help@example.com</color>", game.TopDialog.Message);
    }

    [Fact]
    public void ASeasonedPlayerIsAskedOnceForAReview()
    {
        using var game = Play.SignedIn("MainMenu", prepare: player => (player.Wins, player.ReviewAsked) = (10, false));

        // The double tap must open the store once, and the reload that follows must not ask again.
        game.DoubleTap("review.rate");
        game.WaitUntil(() => game.All<ReviewCanvas>().Count == 0);
        game.Load("MainMenu");
        game.WaitForReplies();

        Assert.Equal([game.Server.Address + PageRoutes.Store], game.Device.OpenedUrls);
        Assert.Empty(game.All<ReviewCanvas>());
    }
}
