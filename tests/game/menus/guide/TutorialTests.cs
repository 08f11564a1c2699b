/*
 * Drives the tutorial of the main menu through taps, keys and passing time, and checks both the
 * pages on screen and the version that the server records for the player. The first-run tests give
 * the player an empty or older Tutorial before the menu loads, so that the canvas opens by itself.
 * Closing it sends the Settings request, after which the player's Tutorial must equal
 * OrbtrailGame.Version. The same TutorialCanvas opened from the instructions button must send no
 * such request. The instructions tests turn pages through the helpers at the end, which count the
 * old English pages and therefore need NewTutorial off.
 */
using Orbtrail.Contract;
using Orbtrail.Menus;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public class TutorialTests
{
    [Theory]
    [InlineData(true, LanguageId.English)]
    [InlineData(false, LanguageId.English)]
    [InlineData(false, LanguageId.ChineseTraditional)]
    public void ANewPlayerPagesThroughTheTutorialOnce(bool newLayout, LanguageId language)
    {
        using var game = Play.SignedIn(options: new PlayOptions { Language = language }, prepare: player => player.Tutorial = "");
        game.Server.Operator.EditSettings(settings => settings.NewTutorial = newLayout);
        game.Load("MainMenu");
        var guide = game.Find<TutorialCanvas>();
        // Only the old layout keeps a list for each language; the new layout has one list whatever
        // the language.
        var oldPages = language == LanguageId.English ? guide.enTutorialPages : guide.chTutorialPages;
        var pages = newLayout ? guide.newTutorialPages : oldPages;

        // Next and then Back lead to page 0 again, so the loop starts on the first page with Back
        // already tried.
        game.Tap("guide.next");
        game.Tap("guide.back");
        for (var page = 0; page < pages.Count; page++)
        {
            var isLast = page == pages.Count - 1;

            // For a double click's time after it takes the place of Next, Done lets the pointer pass.
            if (isLast)
                game.Seconds(0.5f);
            // Comparing against the pages of all three lists also catches a page of another layout
            // or language that was left showing.
            Assert.Equal([pages[page]], AllPages(guide).Where(each => each.ActiveInScene));
            // In the order back, next, done, the first page expects false, true, false, a middle
            // page true, true, false, and the last page true, false, true.
            Assert.Equal([page > 0, !isLast, isLast], ((string[])["guide.back", "guide.next", "guide.done"]).Select(game.CanTap));
            game.Tap(isLast ? "guide.done" : "guide.next");
        }

        game.WaitForReplies();
        Assert.Equal(OrbtrailGame.Version, game.Player.Tutorial);
        // Loading the menu a second time proves that the recorded version keeps the tutorial from
        // opening again.
        game.Load("MainMenu");
        game.WaitForReplies();
        Assert.Empty(game.All<TutorialCanvas>());
    }

    // Done takes the place of Next on the last page, where the second click of a double click on Next would land.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADoubleClickOnNextShowsTheLastPageRatherThanClosingTheTutorial(bool newLayout)
    {
        using var game = Play.SignedIn(prepare: player => player.Tutorial = "");
        game.Server.Operator.EditSettings(settings => settings.NewTutorial = newLayout);
        game.Load("MainMenu");
        var guide = game.Find<TutorialCanvas>();
        var pages = game.Run(() => guide.tutorialPages.Count);
        // Stops on the last page but one: with 5 pages the loop ends at index 3, so the first
        // click of the double tap reaches index 4 and the second falls where Done now stands.
        while (game.Run(() => guide.currPage) < pages - 2)
            game.Tap("guide.next");

        game.DoubleTap("guide.next");
        game.Seconds(1);
        Assert.Equal((pages - 1, true), game.Run(() => (guide.currPage, guide.GameObject.ActiveInScene)));
        // A Settings request here would mean that the second click had closed the tutorial and
        // recorded it as seen.
        Assert.Empty(game.Network.Sent(GameRoutes.Settings));

        game.Tap("guide.done");
        game.WaitForReplies();
        Assert.Equal(OrbtrailGame.Version, game.Player.Tutorial);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EnterTurnsThePagesAndClosesTheLast(bool newLayout)
    {
        using var game = Play.SignedIn(prepare: player => player.Tutorial = "");
        game.Server.Operator.EditSettings(settings => settings.NewTutorial = newLayout);
        game.Load("MainMenu");
        var guide = game.Find<TutorialCanvas>();
        game.Seconds(1);

        // Each press must turn exactly one page. With 5 pages, four presses reach index 4, and the
        // press after the loop closes the canvas.
        for (var page = 1; page < guide.tutorialPages.Count; page++)
        {
            game.Press(Key.Enter);
            Assert.Equal(page, guide.currPage);
        }

        game.Press(Key.Enter);
        game.WaitForReplies();
        game.Seconds(1);
        Assert.Empty(game.All<TutorialCanvas>());
        Assert.Equal(OrbtrailGame.Version, game.Player.Tutorial);
    }

    [Fact]
    public void ATutorialThatTheServerDidNotRecordComesBack()
    {
        using var game = Play.SignedIn("MainMenu", prepare: player => player.Tutorial = "0.9.0");
        // Skipping the tutorial sends the record, so the failure has to be in place before the
        // skip.
        game.Network.Fail(GameRoutes.Settings, Fault.ServerError);
        game.SkipTutorial();

        game.Load("MainMenu");

        Assert.True(game.Find<TutorialCanvas>().isTutorial);
    }

    [Fact]
    public void AClosedTutorialStaysClosedWhileTheServerRecordsIt()
    {
        using var game = Play.SignedIn(prepare: player => player.Tutorial = "");
        game.Load("MainMenu");
        game.Find<TutorialCanvas>();
        game.Network.Delay(GameRoutes.Settings, 4);
        game.Seconds(1);
        game.Press(Key.Escape);
        game.Seconds(0.6f);

        // The replies are awaited only after the return to the menu, so the first visit can load
        // it while the record is still under way, and the second loads it with the record made.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Tap("mainMenu.campaign");
            game.Tap("Back");
            game.WaitForScene("MainMenu");
            game.WaitForReplies();
            game.Seconds(1);
            // A canvas may exist as long as it is not active, which is why this does not ask for
            // an empty list.
            Assert.DoesNotContain(game.All<TutorialCanvas>(), tutorial => tutorial.GameObject.ActiveInScene);
        }

        Assert.Equal(OrbtrailGame.Version, game.Player.Tutorial);
    }

    [Fact]
    public void TheInstructionsStartOverEachTimeAndRecordNothing()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Server.Operator.EditSettings(settings => settings.NewTutorial = false);
        for (var visit = 0; visit < 3; visit++)
        {
            game.Tap("mainMenu.instructions");
            // Each visit ends on the last page, so finding page 0 on the next one shows that the
            // canvas starts over.
            Assert.Equal(0, game.Find<TutorialCanvas>().currPage);
            FollowMoreInformation(game);
            game.Tap("guide.done");
        }

        Assert.Equal(3, game.Device.OpenedUrls.Count);
        Assert.All(game.Device.OpenedUrls, url => Assert.Contains(PageRoutes.Instructions, url));
        Assert.Empty(game.Network.Sent(GameRoutes.Settings));
    }

    [Fact]
    public void ALinkThatIsNoWebAddressOpensNothing()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Server.Operator.EditSettings(settings => settings.NewTutorial = false);
        // The reply is well formed and holds an address, so it is the address's file scheme alone
        // that must keep it from opening.
        game.Network.Answer(GameRoutes.InfoUrl, """{ "url": "file:///etc/passwd" }""");

        game.Tap("mainMenu.instructions");
        FollowMoreInformation(game);

        Assert.Empty(game.Device.OpenedUrls);
    }

    /// <summary>
    /// Without a page to open, the button would do nothing when pressed, so it shows itself disabled until a later opening
    /// of the instructions gets the page.
    /// </summary>
    [Theory]
    [InlineData("""{ "url": "" }""", null)]
    [InlineData("", null)]
    [InlineData(null, Fault.Drop)]
    [InlineData(null, Fault.ServerError)]
    public void MoreInformationWithoutAPageLooksDisabledUntilThereIsOne(string? reply, Fault? fault)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Server.Operator.EditSettings(settings => settings.NewTutorial = false);
        // Each row gives either a reply or a fault, so the reply is not null whenever the fault
        // is.
        if (fault is { } failure)
            game.Network.Fail(GameRoutes.InfoUrl, failure);
        else
            game.Network.Answer(GameRoutes.InfoUrl, reply!);
        game.ExpectError("is empty");

        game.Tap("mainMenu.instructions");
        TurnToTheLastPage(game);
        var button = game.Find<TutorialCanvas>().moreInfoButton!;
        Assert.Equal(ControlState.Disabled, game.Run(() => button.State));
        Assert.False(game.CanTap("guide.moreInfo"));
        game.Tap("guide.done");
        game.Seconds(0.6f);

        // Restoring the network lets the next opening of the instructions get a real page, which
        // must bring the same button back to life.
        game.Network.Restore();
        game.Tap("mainMenu.instructions");
        FollowMoreInformation(game);
        Assert.Contains(PageRoutes.Instructions, Assert.Single(game.Device.OpenedUrls));
    }

    [Fact]
    public void EveryLessonPlaysThroughWithoutAnError()
    {
        using var game = Play.SignedIn("MainMenu", new PlayOptions { ScreenSize = new(320, 180) });
        game.Tap("mainMenu.instructions");
        var guide = game.Find<TutorialCanvas>();
        foreach (var page in guide.newTutorialPages)
        {
            // Sixteen looks of 5 frames at 0.1 seconds give each lesson 8 seconds to play, with a
            // drawing after every look so that errors in drawing surface too.
            for (var look = 0; look < 16; look++)
            {
                game.Frames(5, length: 0.1f);
                game.Draw().Dispose();
            }

            // A label whose text starts with "guide." shows a text key instead of its translation.
            Assert.DoesNotContain(game.All<Label>(), label => label.Text.StartsWith("guide.", StringComparison.Ordinal));
            game.Run(guide.ShowNext);
        }

        // ShowNext was called once for every page, the last included, so with 5 pages the fifth
        // call must leave the index at 4 instead of running past the end.
        Assert.Equal(guide.newTutorialPages.Count - 1, guide.currPage);
    }

    private static IEnumerable<GameObject> AllPages(TutorialCanvas guide) =>
        [.. guide.newTutorialPages, .. guide.enTutorialPages, .. guide.chTutorialPages];

    private static void FollowMoreInformation(Play game)
    {
        TurnToTheLastPage(game);
        game.Tap("guide.moreInfo");
    }

    /// <summary>
    /// Expects the instructions to be open on page 0 in the old English layout: it taps Next one
    /// time fewer than there are pages, and another layout could have another count.
    /// </summary>
    private static void TurnToTheLastPage(Play game)
    {
        for (var page = 1; page < game.Find<TutorialCanvas>().enTutorialPages.Count; page++)
            game.Tap("guide.next");
    }
}
