/*
 * Plays the sign-in screen from the player's side: as a guest, by address and password, by a
 * social account, and through the reset mail. Sessions start either signed out at the screen or
 * signed in and then sent there, depending on whether the test needs an existing player. Each test
 * works the controls, then compares dialogs and loaded records with the requests that the network
 * log kept, which is how it tells one sign-in from two. Delays and faults are set before the tap
 * whose request they are meant to hit.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Online;
using Orbtrail.Server;
using static Orbtrail.Harness.AccountSteps;

namespace Orbtrail.Tests;

public sealed class SignInScreenTests
{
    [Fact]
    public void One_click_takes_a_guest_to_the_menu_and_a_second_click_changes_nothing()
    {
        using var game = AtSignIn();
        Assert.Single(game.All<FigureView>());
        // The spot is noted before the first click, so the second can land there even when the
        // button no longer takes a tap.
        var place = Play.Centre(game.All<Button>().First(button => button.Name == "signin.guest"));

        game.Tap("signin.guest");
        // Once the flag is set the first click has been taken, and three frames later the second
        // falls into the running sign-in.
        game.WaitUntil(() => SingInController.isGuestUser);
        game.Frames(3);
        game.Click(place);
        game.WaitForScene("MainMenu");

        Assert.Single(game.Network.Sent(CloudRoutes.SignIn));
        Assert.Equal(Operator.GuestUid, game.Uid);
        game.BackToSignIn();
        // The flag is static and would outlive the scene, so coming back to the screen has to
        // clear it.
        Assert.False(game.Run(() => SingInController.isGuestUser));
    }

    [Fact]
    public void A_player_signs_in_by_keyboard_after_empty_fields_and_a_wrong_password()
    {
        // The 777 coins are a mark: finding them at the end proves that Ada's own record was
        // loaded.
        using var game = Play.SignedIn(prepare: player => player.Coins = 777);
        game.Run(FirebaseAuth.SignOut);
        game.Load("SignIn");
        game.ExpectError(SignInError);
        var screen = game.Find<SingInController>();

        game.Tap("signin.submit");
        game.Frames(2);
        // Both fields are empty, yet only the address field is out of its place two frames later.
        // The first gap is pointed out, and nothing is sent.
        Assert.NotEqual(Vector2.Zero, screen.email.Rect.AnchoredPosition);
        Assert.Equal(Vector2.Zero, screen.password.Rect.AnchoredPosition);
        Assert.Empty(game.Network.Sent(CloudRoutes.SignIn));

        game.TypeSignIn("Ada", "not-hers");
        Assert.Equal((game.Text("Error"), game.Text("Error.invalidUsername")), game.TopDialog);
        game.Dismiss();
        game.TypeSignIn("Ada");
        game.WaitForScene("MainMenu");

        Assert.Equal(("Ada", 777), game.Run(() => (UserDataDictionary.Settings.UserName, UserDataDictionary.Items.Coins)));
        // The password was typed in this session and must not turn up in the log.
        Assert.False(game.Logged(Play.Password));
    }

    // Addresses copied from a mail often bring a blank along, and no address begins or ends with one.
    [Fact]
    public void An_address_pasted_with_blanks_around_it_signs_in_and_blanks_alone_count_as_no_address()
    {
        using var game = Play.SignedIn();
        game.Run(FirebaseAuth.SignOut);
        game.Load("SignIn");
        var screen = game.Find<SingInController>();

        // A no-break space between two plain ones. It has to count as empty both for signing in,
        // where the field moves, and for the reset, where no dialog opens.
        game.Fill("signin.email", " \u00A0 ");
        game.Fill("signin.password", Play.Password);
        game.Tap("signin.submit");
        game.Frames(2);
        Assert.NotEqual(Vector2.Zero, screen.email.Rect.AnchoredPosition);
        game.Tap("signin.forgotPassword");
        Assert.Empty(game.Dialogs);

        // A plain blank in front and a no-break space behind; the question and the request must
        // both carry the bare address.
        game.Fill("signin.email", $" {Play.EmailOf("Ada")}\u00A0");
        game.Tap("signin.forgotPassword");
        Assert.EndsWith("\n\n" + Play.EmailOf("Ada"), game.TopDialog.Message);
        game.Dismiss();
        game.Tap("signin.submit");
        game.WaitForScene("MainMenu");

        Assert.Equal(Play.EmailOf("Ada"), game.Network.Sent(CloudRoutes.SignIn).Single()[CloudFields.Email]);
    }

    [Fact]
    public void The_reset_mail_is_confirmed_first_and_the_player_is_told_where_it_is()
    {
        using var game = Play.SignedIn("SignIn");

        game.Fill("signin.email", "<b>nobody</b>@example.com");
        game.Tap("signin.forgotPassword");
        // The address is shown on its own after an empty line, with its tags escaped so that they
        // read as typed.
        Assert.EndsWith("\n\n" + Markup.Escape("<b>nobody</b>@example.com"), game.TopDialog.Message);
        game.Confirm();
        // Nobody has this address, so the confirmed request ends in an error.
        Assert.Equal(game.Text("Error"), game.TopDialog.Title);
        game.Dismiss();

        game.Fill("signin.email", Play.EmailOf("Ada"));
        game.Tap("signin.forgotPassword");
        game.Confirm();
        Assert.Equal(game.Text("SignIn.DoneMsg", Play.EmailOf("Ada")), game.TopDialog.Message);
        // One file in the outbox: only the request for Ada's address produced a mail.
        Assert.Single(Directory.GetFiles(game.Server.Operator.OutboxDirectory));
    }

    // No overlay covers the wait, so the player may type on meanwhile.
    [Fact]
    public void The_reset_notice_names_the_address_that_the_mail_went_to()
    {
        using var game = Play.SignedIn("SignIn");
        game.Network.Delay(CloudRoutes.SendPasswordReset, 2);
        game.Fill("signin.email", Play.EmailOf("Ada"));
        game.Tap("signin.forgotPassword");
        game.Confirm();
        // Changes the field while the reply is held for 2 seconds. A notice that read the field on
        // arrival would name Bram.
        game.Fill("signin.email", Play.EmailOf("Bram"));

        // Confirm has closed the question, so the next dialog to appear is the notice.
        game.WaitUntil(() => game.Dialogs.Count > 0);
        Assert.Equal(game.Text("SignIn.DoneMsg", Play.EmailOf("Ada")), game.TopDialog.Message);
    }

    [Fact]
    public void A_new_social_account_goes_through_the_wizard_once_and_the_next_account_does_not_inherit_it()
    {
        using var game = AtSignIn();
        game.Tap("signin.social");
        // This social account has no player yet, which is why the login leads into the wizard. The
        // same account is chosen again as the sign-up method.
        game.AnswerStandIn("wren");
        game.WaitForScene("SignUp");
        game.GoToMethods("Wren");
        game.Tap("signup.method.social");
        game.AnswerStandIn("wren");
        game.WaitForScene("MainMenu");
        Assert.NotEmpty(game.Player.SocialId);

        game.BackToSignIn();
        game.Tap("signin.social");
        game.AnswerStandIn("wren");
        game.WaitForScene("MainMenu");
        Assert.Equal("Wren", game.Run(() => UserDataDictionary.Settings.UserName));
        // The second login found the player that the first one created, so a single creation
        // request was sent in all.
        Assert.Single(game.Network.Sent(GameRoutes.Players));

        game.BackToSignIn();
        game.Tap("signin.guest");
        game.WaitForScene("MainMenu");
        // The guest comes after a social player in the same session, so an id left in memory would
        // show here.
        Assert.Equal("", game.Run(() => UserDataDictionary.Settings.FacebookID));
    }

    [Fact]
    public void No_other_road_opens_while_a_social_login_waits_for_its_answer()
    {
        using var game = AtSignIn();
        game.Network.Delay(CloudRoutes.SignInWithCredential, 5);

        game.Tap("signin.social");
        game.AnswerStandIn("wren");
        game.Seconds(2);

        // Two seconds into a reply held for 5, the guest button must be out of reach, or two
        // sign-ins could run at once.
        Assert.False(game.CanTap("signin.guest"));
        game.WaitForScene("SignUp");
    }

    [Fact]
    public void A_social_login_that_is_cancelled_or_cut_off_is_reported_and_leaves_the_screen_usable()
    {
        using var game = AtSignIn();
        game.Tap("signin.social");
        game.Tap("standIn.cancel");
        Assert.Equal(game.Text("signin.fbFailedTryGain"), game.TopDialog.Message);
        game.Dismiss();

        // Now the sheet is answered but reading the player's record stalls, so the failure comes
        // later than with the cancel.
        game.Network.Fail(RecordReads, Fault.Stall);
        game.Tap("signin.social");
        game.AnswerStandIn("wren");
        Assert.Equal(game.Text("signin.fbFailed"), game.TopDialog.Title);
        game.Dismiss();
        Assert.True(game.CanTap("signin.guest"));
    }
}
