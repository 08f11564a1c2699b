/*
 * Checks how versions are compared and printed, and the two ways an old game is held back: the
 * remote config's active version, tested when a button is tapped, and the minimum version that the
 * main menu asks the server for. The comparison is called directly, while the other tests change
 * the server's value or the network and watch for dialogs. Tests that expect no dialog also count
 * the version requests, since silence proves nothing if the game never asked.
 */
using Orbtrail.Contract;
using Orbtrail.Online;
using Orbtrail.Shell;
using static Orbtrail.Shell.VersionText.VersionCompareResult;

namespace Orbtrail.Tests;

public class VersionTests
{
    [Theory]
    [InlineData("1.2", "1.0.0.2", SAME)]
    [InlineData("1.3.10", "1.3.9", HIGHER)]
    [InlineData("2.1.5", "2.1.0.6", LOWER)]
    [InlineData("1.x..4", "1.0.0.4", SAME)]
    [InlineData("1.0.0.0.0", "1.0.0.0", HIGHER)]
    [InlineData("", "1", LOWER)]
    [InlineData("0", null, HIGHER)]
    [InlineData("", null, UNKNOW)]
    public void VersionsCompareByNumberWithTheBuildLast(string first, string? second, VersionText.VersionCompareResult expected)
    {
        Assert.Equal(expected, VersionText.CompareVersion(first, second));
        // For UNKNOW all three helpers return false, as they do for LOWER, so a false answer alone
        // doesn't mean that the first version is older.
        Assert.Equal(expected == SAME, VersionText.SameVersion(first, second));
        Assert.Equal(expected == HIGHER, VersionText.HigherVersion(first, second));
        Assert.Equal(expected is SAME or HIGHER, VersionText.SameOrHigherVersion(first, second));
    }

    [Fact]
    public void ABrokenFormatFallsBackToVersionAndBuild()
    {
        using var game = Play.Empty();
        game.Run(() => VersionText.buildVersionStr = "7");

        Assert.Equal("build 7", game.Run(() => VersionText.GetVersionString("build {1}")));
        // The build is argument {1}, so {2} names no argument and the format can't be filled in;
        // the result is then version, dot, build.
        Assert.Equal($"{OrbtrailGame.Version}.7", game.Run(() => VersionText.GetVersionString("{2}")));
    }

    [Fact]
    public void AnOutdatedGameIsSentToTheStoreAndGetsInOnceItIsAllowedAgain()
    {
        using var game = Play.Online();
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.ActiveGameVersion, "99.0.0.0");
        game.Load("Init");
        game.WaitForScene("SignIn");

        game.Tap("signin.createAccount");
        Assert.Equal(("Please update", "Please update the game to latest version"), game.TopDialog);
        game.Confirm();
        Assert.Equal([game.Server.Address + PageRoutes.Store], game.Device.OpenedUrls);
        Assert.Equal(("SignIn", false), (game.Scene, game.IsLoading));

        // The test asks for no config fetch after this change, so the game has to pick up the new
        // value by itself.
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.ActiveGameVersion, "0.0.0.1");
        game.Tap("signin.createAccount");
        game.WaitForScene("SignUp");
    }

    [Fact]
    public void AFailedCheckForgetsItsCompletion()
    {
        using var game = Play.Online();
        game.ExpectError("Fetch");
        game.Run(FirebaseRemoteConfig.Init);
        List<string> ran = [];

        game.Network.Fail(TestNetwork.EveryRoute, Fault.Drop);
        game.Run(() => GameVersionCheck.CheckGameVersion(() => ran.Add("first"), showLoadingWhenProc: true));
        Assert.Equal(game.Text("ConnectToServerError"), game.TopDialog.Message);
        game.Dismiss();

        game.Network.Restore();
        game.Run(() => GameVersionCheck.CheckGameVersion(() => ran.Add("second"), showLoadingWhenProc: true));
        // Waiting for any entry, not for "second", lets a leftover "first" show up in the list and
        // fail the exact comparison below.
        game.WaitUntil(() => ran.Count > 0 && !DialogManager.IsLoading);
        Assert.Equal(["second"], ran);
    }

    /// <summary>
    /// The last row puts the game's own major and minor number in place of {0}: a game at 2.4.1
    /// would get "2.4.99", which is higher only in its third number. A bare "99" has no minor
    /// number and doesn't block either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0.99")]
    [InlineData("99")]
    [InlineData("{0}.99")]
    public void OnlyAHigherMajorOrMinorNumberBlocks(string minimum)
    {
        using var game = Play.SignedIn();
        var release = Version.Parse(OrbtrailGame.Version).ToString(2);
        game.Network.Answer(GameRoutes.Version, $$"""{ "minVersion": "{{minimum.Replace("{0}", release)}}" }""");
        game.Load("MainMenu");
        game.WaitForReplies();

        Assert.Single(game.Network.Sent(GameRoutes.Version));
        Assert.Empty(game.Dialogs);
    }

    [Fact]
    public void ABlockerThatArrivesAfterTheMenuWasLeftStaysAway()
    {
        using var game = Play.SignedIn();
        var current = Version.Parse(OrbtrailGame.Version);
        game.Server.Operator.EditSettings(settings => settings.MinVersion = $"{current.Major}.{current.Minor + 1}");
        // The delay must be set before the menu loads and sends its request, and last long enough
        // for the player to reach the next scene first.
        game.Network.Delay(GameRoutes.Version, 2);
        game.Load("MainMenu");
        game.Tap("mainMenu.campaign");
        game.WaitForScene("Characters");
        game.WaitForReplies();
        game.Seconds(1);

        Assert.Single(game.Network.Sent(GameRoutes.Version));
        Assert.Empty(game.Dialogs);
    }

    [Fact]
    public void RaisingTheMinimumBlocksTheMenuForGoodWithinAMinute()
    {
        using var game = Play.SignedIn("MainMenu");
        // The first check has to finish under the old minimum, or it could already raise the
        // blocker.
        game.WaitForReplies();
        var current = Version.Parse(OrbtrailGame.Version);
        game.Server.Operator.EditSettings(settings => settings.MinVersion = $"{current.Major}.{current.Minor + 1}");

        // 590 frames of 0.1 seconds make 59 seconds, just short of the next check; TopDialog then
        // plays on until the blocker appears.
        game.Frames(590, length: 0.1f);
        Assert.Empty(game.Dialogs);
        Assert.Equal((game.Text("Error"), game.Text("error.updateApp")), game.TopDialog);

        // Another 130 seconds leave room for two more checks a minute apart, which must not stack
        // a second dialog.
        game.Frames(1300, length: 0.1f);
        Assert.Single(game.Dialogs);
        Assert.DoesNotContain(game.All<Button>(), button => game.Run(() => button.IsReachable));
    }
}
