/*
 * Plays signed-in sessions to check the player's panel on the main menu, the ways a logout can go,
 * and the support form. The support tests start from WritingToSupport, which fills the form but
 * leaves the sending to the test, so that a network fault can be set first. Results are read on
 * both sides: the dialogs and fields that the player sees, and the messages or requests that the
 * server and the network log hold. An empty Uid is the sign of a finished logout throughout.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Online;
using Orbtrail.Server;

namespace Orbtrail.Tests;

public sealed class ProfileTests
{
    [Fact]
    public void ThePanelFollowsTheRecords()
    {
        using var game = Play.SignedIn("MainMenu", prepare: player => (player.Xp, player.HighScore) = (12, 3400));
        var panel = game.Find<UserPanel>();
        var firstRank = panel.rankImage.Sprite;
        Assert.Equal(("Ada", "12", "3400"), (panel.nameTxt.Text, panel.xp.Text, panel.highScoreTxt.Text));
        game.Seconds(1.1f);

        game.Run(() => UserDataDictionary.Stats.XP = 5000);
        // The panel isn't told of the change by the test. It has 0.55 seconds to follow the record
        // by itself.
        game.Seconds(0.55f);

        Assert.Equal("5000", panel.xp.Text);
        // 12 and 5000 points must fall into different ranks, or the picture would rightly stay the
        // same.
        Assert.NotSame(firstRank, panel.rankImage.Sprite);
    }

    [Fact]
    public void LoggingOutAsksFirstAndShowsTheNameAsTyped()
    {
        using var game = Play.SignedIn("MainMenu", prepare: player => player.UserName = "<size=99>Ada");

        game.Tap("SignOut");
        // The tag in the name must come out as plain letters, so the message has to hold the
        // escaped form and not the raw one.
        Assert.Contains(Markup.Escape("<size=99>Ada"), game.TopDialog.Message, StringComparison.Ordinal);
        game.Dismiss();
        Assert.NotEqual("", game.Uid);

        game.Tap("SignOut");
        game.Confirm();
        game.WaitForScene("SignIn");
        Assert.Equal("", game.Uid);
        Assert.Empty(game.All<LoginHandler>());
    }

    [Fact]
    public void AReplyThatOutlastsTheLogoutDoesNotReachTheNextPlayer()
    {
        using var game = Play.SignedIn();
        UserItems? heard = null;
        // The reply is held for 5 seconds and the logout comes after 1, so the request is still
        // open when Ada leaves and Bob signs up.
        game.Network.Delay(GameRoutes.AdsReward, 5);
        var request = game.Run(() => GameAPI.AdsReward(reward => heard = reward, "coins"));
        game.Seconds(1);

        game.Run(FirebaseAuth.SignOut);
        game.SignUp("Bob");

        // The request must end with false instead of hanging, and its callback must not have run,
        // or Ada's reward would land in Bob's session.
        Assert.False(game.Await(() => request));
        Assert.Null(heard);
    }

    [Fact]
    public void AFailedSaveLeavesTheLogoutToThePlayer()
    {
        using var game = Play.SignedIn("MainMenu");
        // Lets the menu's own requests finish, so that the dropped connections hit only what
        // follows.
        game.Settle();
        game.Network.Fail(CloudRoutes.Database + "*", Fault.Drop);
        game.Run(() => FirebaseDB_Cache.EnableSaveCache(false));
        // Gives the logout something to save while the database routes drop their connections.
        game.Run(() => FirebaseDB_Cache.AddToCache("settings/tutorial", "done"));

        game.Tap("SignOut");
        game.Confirm();

        // The first Confirm answered the logout question. This second dialog reports the failed
        // save with the player still signed in, and confirming it logs out all the same.
        Assert.Equal(game.Text("logout.error"), game.TopDialog.Message);
        Assert.NotEqual("", game.Uid);
        game.Confirm();
        game.WaitForScene("SignIn");
    }

    [Fact]
    public void ASupportMessageSurvivesAFailedSendAndThenArrives()
    {
        using var game = WritingToSupport(" ada@example.com ", "Orbs & gems", " 我的寶石不見了\n50% gone ");
        var form = game.Find<ContactSupportCanvas>();
        game.Network.Fail(GameRoutes.Messages, Fault.Drop);

        game.Tap("support.send");
        Assert.Equal(("Error", "Failed to send an email."), game.TopDialog);
        game.Dismiss();
        // After a failure the field keeps the text exactly as typed, blanks included; trimming
        // shows only in what is sent.
        Assert.Equal(" 我的寶石不見了\n50% gone ", form.messageInputField.Text);

        game.Network.Restore();
        game.Tap("support.send");
        game.WaitUntil(() => !form.Exists());
        // The outer blanks of address and message are gone, while the line break, the percent sign
        // and the ampersand arrive unchanged.
        SupportMessage expected = new(game.Uid, "ada@example.com", "Orbs & gems", "我的寶石不見了\n50% gone");
        Assert.Equal([expected], game.Server.Operator.SupportMessages);
        Assert.False(game.IsLoading);
    }

    // Written out here: a lone surrogate can't be kept in an attribute's data.
    [Fact]
    public void AnAddressReachesSupportComposedAndWithoutHalfLetters()
    {
        (string Typed, string Kept)[] cases = [("a\u0301da@example.com", "\u00E1da@example.com"), ("ada\uD800@example.com", "ada@example.com")];
        // The letter a with a combining accent arrives as one character, and the lone surrogate is
        // dropped. A sent message closes the form, so each case opens its own session.
        foreach (var (typed, kept) in cases)
        {
            using var game = WritingToSupport(typed, "Help", "Hello");
            var form = game.Find<ContactSupportCanvas>();

            game.Tap("support.send");
            game.WaitUntil(() => !form.Exists());

            Assert.Equal(kept, Assert.Single(game.Server.Operator.SupportMessages).Email);
        }
    }

    /// <summary>
    /// Three blanks count as an empty subject. The other rows have a good subject, so their
    /// complaint can come only from the address: a display name, no domain, or an invisible joiner.
    /// </summary>
    [Theory]
    [InlineData("ada@example.com", "   ", "All fields should be filled.")]
    [InlineData("Ada <ada@example.com>", "Help", "Invalid Email format.")]
    [InlineData("ada", "Help", "Invalid Email format.")]
    [InlineData("ada\u200D@example.com", "Help", "Invalid Email format.")]
    public void AFaultySupportMessageIsNotSent(string email, string subject, string complaint)
    {
        using var game = WritingToSupport(email, subject, "Hello");

        game.Tap("support.send");

        Assert.Equal(("Error", complaint), game.TopDialog);
        Assert.Empty(game.Network.Sent(GameRoutes.Messages));
    }

    /// <summary>
    /// Returns with the form filled and unsent. The caller owns the session and disposes of it.
    /// </summary>
    private static Play WritingToSupport(string email, string subject, string message)
    {
        var game = Play.SignedIn("MainMenu");
        game.Tap("mainMenu.support");
        game.Fill("support.email", email);
        game.Fill("support.subject", subject);
        game.Fill("support.message", message);
        return game;
    }
}
