/*
 * Checks the trail on which a player picks a level: which levels are open, where the trail scrolls
 * to, and how a start survives failures, delays and double clicks. A start sends a Practises
 * request and loads the level's scene after the reply, so tests count, delay or fail that route.
 * Levels are opened by writing stars for the player, where zero stars is enough. Shown reads the
 * trail back as pairs of open state and star count, with level n at index n - 1.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Match;
using Orbtrail.Menus;
using Orbtrail.Shell;
using SkiaSharp;

namespace Orbtrail.Tests;

public sealed class LevelSelectionTests
{
    private const string Trail = "LevelSelectionScene";

    [Fact]
    public void OpenLevelsShowTheirStarsAndLockedOnesDoNothing()
    {
        // A stored result opens a level even when it holds no stars, so level 3 is open with zero
        // while level 4, which has no entry, stays locked. The three prepared levels and ten
        // locked ones make up the thirteen on the trail.
        using var game = Play.SignedIn(Trail, prepare: player =>
        {
            player.SetStars(1, 3);
            player.SetStars(2, 1);
            player.SetStars(3, 0);
        });
        Assert.Equal([(true, 3), (true, 1), (true, 0), .. Enumerable.Repeat((false, 0), 10)], Shown(game));

        game.Tap("Level 4");
        game.Seconds(0.5f);
        Assert.Empty(game.Network.Sent(GameRoutes.Practises));

        // A double tap is used so that Assert.Single also proves that the second click sends no
        // second request.
        game.DoubleTap("Level 2");
        game.WaitForScene("GameScene_2");
        Assert.Equal("2", Assert.Single(game.Network.Sent(GameRoutes.Practises))["level"]);
    }

    [Fact]
    public void TheSecondClickOfADoubleClickOnALevelLeavesTheLauncherAlone()
    {
        using var game = Play.SignedIn(Trail);
        // The point is taken while the trail still exists, because the second click has to land on
        // the same spot of the screen after the level's scene has replaced it.
        var level = Play.Centre(game.Find<LevelSelectionCanvas>().levels[0]);
        game.Click(level);
        game.WaitForScene("GameScene_1");
        var thrower = game.Find<ControlOfPl>();
        // A click that reached the launcher would turn the player or change the ready ball, so
        // both are noted before it. The few frames up to the second click keep it within the time
        // of a double click.
        var (ready, turn) = game.Run(() => (thrower.MoveBallStart!.GameObject, thrower.Player.Transform.Rotation));
        game.Frames(3);

        game.Click(level);
        game.Frames(2);
        Assert.Equal((ready, turn), game.Run(() => (thrower.MoveBallStart!.GameObject, thrower.Player.Transform.Rotation)));

        // Once the double click is over, the launcher answers as ever.
        game.Seconds(0.5f);
        game.Click(level);
        game.Frames(2);
        Assert.NotEqual(turn, game.Run(() => thrower.Player.Transform.Rotation));
    }

    [Fact]
    public void TheTrailOpensOnTheFurthestLevel()
    {
        // The index is the number of levels reached, from 0 for a new player up to 13. Entries 0
        // and 1 both have level 1 as the furthest, yet they open at slightly different positions.
        float[] positions = [0, 0.027f, 0.104f, 0.181f, 0.258f, 0.412f, 0.488f, 0.565f, 0.642f, 0.796f, 0.873f, 0.95f, 1, 1];
        using var game = Play.SignedIn();
        foreach (var (reached, position) in positions.Index())
        {
            // The same game runs through the whole loop, so results pile up: at 5, levels 1 to 5
            // have an entry.
            if (reached > 0)
                game.EditPlayer(player => player.SetStars(reached, 0));
            game.Load(Trail);
            game.Frames(2);

            var screen = game.Find<LevelSelectionCanvas>();
            // With nothing reached the index would be -1; Math.Max keeps it on level 1.
            var furthest = screen.levels[Math.Max(0, reached - 1)];
            Assert.Equal(position, screen.verticalScroller.Position, tolerance: 0.001f);
            Assert.True(furthest.enabled && game.CanTap(furthest.Name), furthest.Name);
            Assert.InRange(furthest.Rect.ScreenBox.Bottom, 0, Screen.DesignSize.Y);
        }
    }

    [Fact]
    public void LevelOneStaysInViewWhenTheWindowChangesShape()
    {
        using var game = Play.SignedIn(Trail, new PlayOptions { ScreenSize = new(1024, 768) });
        game.Frames(2);
        // The trail is first laid out in a 4:3 window. Changing the size afterwards shows that the
        // scroll position is worked out again and not left where the old shape put it.
        game.Engine.ScreenSize = Screen.DesignSize;
        game.Frames(2);
        Assert.True(game.CanTap("Level 1"));
    }

    [Theory]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Stall)]
    [InlineData(Fault.Nothing)]
    public void AFailedStartCanBeTriedAgain(Fault fault)
    {
        using var game = Play.SignedIn(Trail);
        game.Network.Fail(GameRoutes.Practises, fault);
        game.Tap("Level 1");
        Assert.True(game.IsLoading);
        // The overlay has to go away by itself for each kind of fault; ten seconds is the most
        // that this may take. If it stayed, the second tap could not reach the level.
        game.WaitUntil(() => !game.IsLoading, seconds: 10);
        Assert.Equal(Trail, game.Scene);

        game.Network.Restore();
        game.Tap("Level 1");
        game.WaitForScene("GameScene_1");
    }

    [Fact]
    public void ASlowStartDoesNotFetchBackAPlayerWhoWasSignedOutMeanwhile()
    {
        using var game = Play.SignedIn(Trail);
        // The sign-out falls within the three seconds of waiting, and the four seconds after it
        // outlast the reply. A start that ignored the sign-out would load the level over the
        // sign-in scene.
        game.Network.Delay(GameRoutes.Practises, 3);
        game.Tap("Level 1");

        game.Run(() => SignOutSteps.Run(game.Find<LevelSelectionCanvas>()));
        game.Seconds(4);

        Assert.Equal(("SignIn", false), (game.Scene, game.IsLoading));
    }

    [Fact]
    public void APricedStartChecksTheBalanceAndAsksFirst()
    {
        using var game = Play.SignedIn(Trail, prepare: player => player.Coins = 50);
        var screen = game.Find<LevelSelectionCanvas>();
        // PurchaseGame is called directly, without a tap on a level, so the level to start must be
        // set by hand.
        screen.currentLevel = 1;
        game.Run(() => screen.PurchaseGame(Currency.COINS, 51));
        Assert.Equal(game.Text("shop.notEnough", "Coins"), game.TopDialog.Title);
        game.Dismiss();

        // 50 coins against a price of 50 is enough, while 51 was refused. The request may go out
        // only after the confirmation, which is why none has been sent yet here.
        game.Run(() => screen.PurchaseGame(Currency.COINS, 50, "Toll"));
        Assert.Equal(("Toll", game.Text("shop.buy", "\n", 50, "coins")), game.TopDialog);
        Assert.Empty(game.Network.Sent(GameRoutes.Practises));
        game.Confirm();
        game.WaitForScene("GameScene_1");
    }

    [Fact]
    public void OnlyTheDeveloperSceneCanSetStars()
    {
        using var game = Play.SignedIn(Trail);
        Assert.Empty(game.All<InputField>());

        game.Load("LevelTools");
        game.Fill("levelTools.level", "5");
        game.Fill("levelTools.stars", "2");
        game.Tap("levelTools.set");
        Assert.Equal((true, 2), Shown(game)[4]);
    }

    [Theory]
    [InlineData(1024, 768, LanguageId.English)]
    [InlineData(1280, 720, LanguageId.English)]
    [InlineData(2520, 1080, LanguageId.English)]
    [InlineData(2560, 1440, LanguageId.English)]
    [InlineData(1024, 768, LanguageId.ChineseTraditional)]
    [InlineData(1280, 720, LanguageId.ChineseTraditional)]
    public void TheStarPanelCoversNoSignOrLevelWhereverTheTrailOpens(int width, int height, LanguageId language)
    {
        using var game = Play.SignedIn("LevelTools", new PlayOptions { ScreenSize = new(width, height), Language = language });
        string[] signs = [.. ((string[])["trail.moss", "trail.tide", "trail.ember", "trail.summit"]).Select(key => game.Text(key))];
        foreach (var reached in Enumerable.Range(1, 13))
        {
            // Level 1 is open to a new player, so the first round needs no entry.
            if (reached > 1)
                game.EditPlayer(player => player.SetStars(reached, 0));
            game.Load("LevelTools");
            game.Seconds(1);

            var labels = game.All<Label>();
            // The panel has no handle of its own. It is found from its title label, and the boxes
            // of the title's parent and grandparent are joined so that parts sticking out of
            // either one count too.
            var title = labels.Single(label => label.Text == game.Text("levelTools.title")).GameObject.Parent!;
            var panel = SKRect.Union(title.Rect.ScreenBox, title.Parent!.Rect.ScreenBox);
            var seen = labels.Where(label => signs.Contains(label.Text)).Select(label => (label.Text, label.GameObject.Parent!.Rect.ScreenBox))
                .Concat(game.Find<LevelSelectionCanvas>().levels.Select(level => (level.Name, level.Rect.ScreenBox)));
            var window = SKRect.Create(width, height);
            // Signs and levels that lie wholly outside the window are left out, since the panel
            // can hide nothing there. The rest are tested by their boxes, so even a slight overlap
            // fails.
            Assert.All(seen.Where(item => window.IntersectsWith(item.ScreenBox)), item =>
                Assert.False(panel.IntersectsWith(item.ScreenBox), $"{item.Item1} under the panel with level {reached} reached"));
        }
    }

    private static List<(bool IsOpen, int Stars)> Shown(Play game) =>
        game.Find<LevelSelectionCanvas>().levels
            .ConvertAll(level => (level.enabled, level.stars.Count(star => star.GameObject.Active)));
}
