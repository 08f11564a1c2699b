/*
 * Walks the sign-up wizard through its steps: name, country, choice of method, and the form for
 * address and password. Some tests open the wizard scene directly to check one step's rules;
 * others come from the sign-in screen and go on to the main menu, where the new player's record is
 * compared on the game's and the server's side. Timing is part of what is checked: double clicks,
 * keys sent together with clicks, replies that are held back, and steps whose fades are still
 * running. Waits of a second or more let those fades end before the panels are judged.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Data;
using RegExCheckEmail;
using static Orbtrail.Harness.AccountSteps;

namespace Orbtrail.Tests;

public sealed class SignUpWizardTests
{
    [Fact]
    public void A_new_player_arrives_with_name_country_and_sound_even_when_the_creation_is_slow()
    {
        using var game = AtSignIn();
        // Sets the mark of a social account beforehand. The sign-up by address must undo it, which
        // the empty FacebookID at the end shows.
        game.Run(() => GameUser.User.isFacebookAccount = true);
        game.Network.Delay(GameRoutes.Players, 3);

        game.OpenWizard();
        game.Fill("signup.name", "Wren");
        game.Press(Key.Enter);
        var countries = game.Find<UserCountryDropdown>();
        Assert.Equal(
            [Flag.SouthKorea, Flag.NewZealand, Flag.UnitedStatesOfAmerica, Flag.Afghanistan], countries.flagList.Take(4));
        // The value counts from 0, so 2 is the third entry, the United States.
        Assert.Equal(2, countries.dropdownCountry.Value);
        game.Tap("signup.country");
        game.Fill("picker.search", "Jap");
        game.Tap(game.Text("Japan"));
        game.Tap("signup.next");
        game.Tap("signup.method.email");
        game.SubmitEmailForm("Wren");

        // The creation is held for 3 seconds, yet the loading scene must come within 2. A second
        // later no record may have been read, since the player need not exist on the server yet.
        game.WaitForScene("LoadData", seconds: 2);
        game.Seconds(1);
        Assert.Empty(game.Network.Sent(RecordReads));
        game.WaitForScene("MainMenu");

        var settings = game.Run(() => UserDataDictionary.Settings);
        Assert.Equal(("Wren", Flag.Japan, ""), (settings.UserName, settings.UserFlag, settings.FacebookID));
        Assert.True(settings.SoundEnabled);
        Assert.Equal(("Wren", Flag.Japan), (game.Player.UserName, game.Player.Country));
        Assert.False(game.Logged(Play.Password));
    }

    [Fact]
    public void Enter_leads_on_from_the_country_step_as_it_does_from_the_name()
    {
        using var game = Play.InScene("SignUp");
        var wizard = game.Find<SignUpController>();
        game.Fill("signup.name", "Wren");
        game.Press(Key.Enter);
        // The state alone isn't enough: the button must be within reach too, so that Enter meets a
        // step that is ready for input.
        game.WaitUntil(() => wizard.currentState == SignUpController.SignUpInstructionStates.USER_COUNTRY
            && game.CanTap("signup.next"));

        game.Press(Key.Enter);
        game.WaitUntil(() => game.CanTap("signup.method.email"), what: "the sign-up methods");
        Assert.Equal(SignUpController.SignUpInstructionStates.METHOD_SELECTION, wizard.currentState);
    }

    /// <summary>
    /// A null fault means that the name passes. Lengths from 3 to 20 do: "Al" is too short and 21
    /// letters are too long. Zoe with a combining mark and 17 more letters is 21 characters as
    /// typed but 20 composed, so it passes; e, accent, e is 3 typed but 2 composed, so it fails.
    /// "A", half a letter and 20 more leaves 21, which is too long.
    /// </summary>
    [Fact]
    public void Only_a_sound_name_opens_the_next_step()
    {
        using var game = Play.InScene("SignUp");
        var form = game.Find<UserNameInput>();
        (string Name, string? Fault)[] cases =
        [
            ("Al", "signup.uernameError1"), ("Ada", null), (new('x', 21), "signup.uernameError1"), (new('x', 20), null),
            (" Ada", "signup.uernameError3"), ("Ada ", "signup.uernameError3"), ("A  da", "signup.uernameError3"), ("A da", null),
            ("\u3000\u3000\u3000", "signup.uernameError3"), ("Ada\u200B", "signup.nameHidden"),
            ("\u202EadA", "signup.nameHidden"), ("\u3164\u3164\u3164", "signup.nameHidden"), ("Zoe\u0308", null),

            // Lengths count the name as the server keeps it, composed.
            ("Zoe\u0308" + new string('x', 17), null), ("e\u0301e", "signup.uernameError1"),

            // Half of a letter, as a broken paste leaves it, is left out as it is typed.
            ("Ada\uD800", null), ("A\uDC00" + new string('x', 20), "signup.uernameError1"),
        ];

        foreach (var (name, fault) in cases)
        {
            game.Fill("signup.name", name);
            // Escape ends the typing without going on as Enter would, so all names can be tried on
            // the same step.
            game.Press(Key.Escape);
            // The name stands on both sides only so that a failure says which case it was.
            Assert.Equal((name, fault == null ? "" : game.Text(fault)), (name, form.errorText.Text));
            Assert.Equal(fault == null, game.CanTap("signup.next"));
        }
    }

    /// <summary>
    /// Blanks alone leave the preselected country in place. " zeal " is trimmed and found inside
    /// New Zealand, whatever its case.
    /// </summary>
    [Theory]
    [InlineData("", Flag.UnitedStatesOfAmerica)]
    [InlineData(" \u3000", Flag.UnitedStatesOfAmerica)]
    [InlineData(" zeal ", Flag.NewZealand)]
    public void Enter_in_the_countrys_search_picks_the_first_match_and_without_letters_keeps_the_country(
        string search, Flag country)
    {
        using var game = Play.InScene("SignUp");
        game.Fill("signup.name", "Wren");
        game.Tap("signup.next");

        game.Tap("signup.country");
        game.Fill("picker.search", search);
        game.Press(Key.Enter);

        // Enter must also have closed the list. The choice is then checked twice, in the stored
        // user and in the caption on show.
        Assert.Empty(game.All<DropdownList>());
        Assert.Equal(country, game.Run(() => GameUser.User.country));
        Assert.Equal(game.Text(country.ToString()), game.Find<UserCountryDropdown>().dropdownCountry.Caption!.Text);
    }

    /// <summary>
    /// Passwords pass from 5 to 18 characters, so 4 and 19 fail with a good address. An address
    /// without a dot in its domain fails even with a good password.
    /// </summary>
    [Fact]
    public void The_form_opens_only_when_address_and_password_both_pass()
    {
        using var game = Play.InScene("SignUp");
        game.GoToMethods("Wren");
        game.Tap("signup.method.email");
        var form = game.Find<EmailSignUp>();
        (string Address, int PasswordLength, bool Passes)[] cases =
        [
            ("w@example.com", 4, false), ("w@example.com", 5, true), ("w@example", 18, false),
            ("w@example.com", 18, true), ("w@example.com", 19, false),

            // Marks that show nothing: the back end takes no address that holds one.
            ("wr\u034Fen@example.com", 5, false), ("wre\uFE0Fn@example.com", 5, false),
            ("wr\uD800en@example.com", 5, true),

            // The blanks that a paste brings around an address are no part of it.
            (" w@example.com\u00A0", 5, true), (" ", 5, false),
        ];

        foreach (var (address, length, passes) in cases)
        {
            game.Fill("signup.password", new string('x', length));
            game.Fill("signin.email", address);
            game.Press(Key.Escape);
            // The button and the message must agree: the form can be sent exactly when no error is
            // shown.
            Assert.Equal((passes, passes), (game.CanTap("signup.create"), form.errorText.Text == ""));
        }

        // The last case, a lone blank, was refused and left the stored address alone. What remains
        // comes from the case before it, without its blanks.
        Assert.Equal("w@example.com", game.Run(() => GameUser.User.account));
    }

    [Fact]
    public void Addresses_are_matched_without_backtracking()
    {
        // 45 groups of letters and dots, closed by a character that can't match. A backtracking
        // pattern could try a huge number of ways to split them before it gave up.
        var crafted = "ab@" + string.Concat(Enumerable.Repeat("aaaa.", 45)) + "!";
        string?[] good = ["a@example.com", "first.last@mail.example.info", "玩家@example.tw", "ab@192.168.0.255"];
        // Null and empty text give false and don't throw. The ending of six letters and the plus
        // sign are refused as well, and 256 is one beyond the highest number in an IP address.
        string?[] bad = [null, "", "a@example.museum", "a+b@example.com", "ab@256.1.1.1", crafted];

        Assert.All(good, address => Assert.True(CheckEmail.IsEmail(address)));
        Assert.All(bad, address => Assert.False(CheckEmail.IsEmail(address)));
    }

    [Fact]
    public void Hasty_clicks_leave_one_step_on_show_and_back_leads_all_the_way_out()
    {
        using var game = Play.InScene("SignUp");
        var wizard = game.Find<SignUpController>();
        game.GoToMethods("Wren");
        game.Tap("signup.method.email");
        // The tapped button is out of reach at once, while its panel may still be fading.
        Assert.False(game.CanTap("signup.method.email"));
        game.Seconds(1.2f);
        Assert.True(game.Shows("signup.form.question") && !game.Shows("signup.name.question"));

        // Three steps back without a pause: from the form to the methods, to the country, to the
        // name.
        for (var step = 0; step < 3; step++)
            game.Tap("Back");
        game.Seconds(1.2f);
        CanvasGroup[] panels = [wizard.namePanel, wizard.countryPanel, wizard.selectionPanel, wizard.emailSignUpPanel];
        Assert.Equal([wizard.namePanel], panels.Where(panel => panel.GameObject.Active));
        Assert.True(game.CanTap("signup.next"));

        // On the first step, Back leaves the wizard.
        game.Tap("Back");
        game.WaitForScene("SignIn");
    }

    [Fact]
    public void A_double_click_or_Enter_with_a_click_takes_one_step_and_no_step_is_skipped()
    {
        using var game = Play.InScene("SignUp");
        var wizard = game.Find<SignUpController>();
        game.Fill("signup.name", "Wren");

        game.DoubleTap("signup.next");
        Assert.Equal(SignUpController.SignUpInstructionStates.USER_COUNTRY, wizard.currentState);
        game.DoubleTap("Back");
        game.Seconds(1.2f);
        // A second Back that got through would have left for the sign-in screen, hence the check
        // of the scene along with the step.
        Assert.Equal(("SignUp", SignUpController.SignUpInstructionStates.USER_NAME), (game.Scene, wizard.currentState));

        var next = game.All<Button>().Single(button => button.Name == "signup.next");
        game.Tap("signup.name");
        // Enter goes straight into the engine's input with the name field in use, and the click
        // follows at once. Each alone would lead on, but together they may lead only one step.
        game.Engine.Input.Send(new KeyInput(Key.Enter));
        game.Click(game.Run(() => Play.Centre(next)));
        Assert.Equal(SignUpController.SignUpInstructionStates.USER_COUNTRY, wizard.currentState);
    }

    // The sheet's cancel button lies where the Apple button was, under the second click of a double click.
    [Fact]
    public void A_double_click_on_a_method_opens_its_sheet_and_leaves_the_answer_to_the_player()
    {
        using var game = AtSignIn();
        game.OpenWizard();
        game.GoToMethods("Wren");
        game.Seconds(1.5f);

        game.DoubleTap("signup.method.apple");
        game.Seconds(1);
        // A cancelled sheet would have raised a dialog, so an empty list means that the second
        // click didn't reach its button.
        Assert.Empty(game.Dialogs);

        game.AnswerStandIn("wren");
        game.WaitForScene("MainMenu");
        Assert.Equal("Wren", game.Player.UserName);
    }

    [Fact]
    public void A_taken_address_and_a_stopped_back_end_are_reported_and_the_form_can_be_sent_again()
    {
        // Signing in makes sure that Ada's address is already taken on this server.
        using var game = Play.SignedIn("SignUp");
        game.GoToMethods("Wren");
        game.Tap("signup.method.email");

        game.SubmitEmailForm("Ada");
        Assert.Equal(game.Text("Error"), game.TopDialog.Title);
        game.Dismiss();

        game.Server.Stop();
        game.SubmitEmailForm("Wren");
        game.Dismiss();

        game.Server.Start();
        // Sent again without filling anything in, so the form must have kept its entries through
        // the failure.
        game.Tap("signup.create");
        game.WaitForScene("MainMenu");
        Assert.Equal("Wren", game.Player.UserName);
    }

    [Fact]
    public void An_apple_account_whose_creation_was_lost_is_created_again_while_loading()
    {
        using var game = AtSignIn();
        game.OpenWizard();
        game.GoToMethods("Wren");
        game.Tap("signup.method.apple");
        game.Tap("standIn.cancel");
        Assert.Equal((game.Text("signin.appleFailed"), "Apple Login Canceled"), game.TopDialog);
        game.Dismiss();

        // Only the creation of the player is cut off. The Apple sign-in itself goes through, which
        // leaves an account without a player.
        game.Network.Fail(GameRoutes.Players, Fault.Drop);
        game.Tap("signup.method.apple");
        game.AnswerStandIn("wren");
        // Waiting for the logged failure makes sure that the first attempt is lost before the
        // network comes back.
        game.WaitUntil(() => game.Logged("Connection refused"));
        game.Network.Restore();
        game.WaitForScene("MainMenu");

        // The lost request and the one repeated while loading. The name typed in the wizard must
        // have survived until the second.
        Assert.Equal(2, game.Network.Sent(GameRoutes.Players).Count);
        Assert.Equal(("Wren", "Wren"), (game.Player.UserName, game.Run(() => UserDataDictionary.Settings.UserName)));
    }
}
