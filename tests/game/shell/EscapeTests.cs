/*
 * Tests what Escape and Enter do across the game: in matches, on result panels, over stacked
 * dialogs, in the sign-up wizard, the tutorial and the menu's screens. The common rule is that a
 * key acts on the topmost layer only and once per press. Tests sign in, bring up the layers, press
 * a key and then look at what is still tappable, which callbacks ran and which scene is loaded.
 * The Escape helper adds a second of waiting, so that one press has taken effect before the next.
 */
using Orbtrail.Accounts;
using Orbtrail.Data;
using Orbtrail.Match;
using Orbtrail.Menus;
using Orbtrail.Shell;
using static Orbtrail.Harness.AccountSteps;

namespace Orbtrail.Tests;

public sealed class EscapeTests
{
    [Fact]
    public void Escape_pauses_a_match_and_resumes_it_but_never_past_a_dialog_or_the_overlay()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();

        Escape(game);
        Assert.Equal((true, 0f), (game.CanTap("pause.resume"), game.Run(() => Time.Scale)));
        Escape(game);
        Assert.Equal((false, 1f), (game.CanTap("pause.resume"), game.Run(() => Time.Scale)));

        game.Run(() => DialogManager.ShowBlocker("Blocked", ""));
        // A blocker swallows Escape: it stays open itself, and the match beneath isn't paused.
        Escape(game);
        Assert.Equal((false, 1), (game.CanTap("pause.resume"), game.Dialogs.Count));

        game.Run(DialogManager.Clear);
        game.Run(DialogManager.ShowLoading);
        Escape(game);
        Assert.False(game.CanTap("pause.resume"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_throw_held_while_a_pop_up_comes_over_the_playfield_is_dropped(bool isLeague, bool byDialog)
    {
        using var game = Play.SignedIn("MainMenu");
        if (isLeague)
            game.EnterLeagueMatch();
        else
            game.EnterLevel();

        var ground = new Vector2(1100, 500);
        // The throw begins here and is still held when the pop-up arrives; the release comes with
        // the pop-up on screen and must not throw the ball.
        game.Engine.Input.PressPointer(ground);
        game.Frames(5);
        if (byDialog)
            game.Run(DialogManager.ShowConnectionError);
        else
            game.Press(Key.Escape);
        game.Seconds(1);
        game.Engine.Input.ReleasePointer(ground);
        game.Frames(5);
        Assert.False(game.Logged("Ball thrown"));

        // Closes the pop-up the way it came, to show that only the held throw was dropped and that
        // a new click throws again.
        if (byDialog)
            game.Dismiss();
        else
            Escape(game);
        game.Seconds(1);
        game.Click(ground);
        Assert.True(game.Logged("Ball thrown"));
    }

    [Fact]
    public void Escape_on_a_lost_level_takes_its_way_back_to_the_trail_and_counts_the_loss_once()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        game.Lose();
        game.Seconds(1);

        Escape(game);
        game.WaitForScene(MatchNames.LevelSelectionScene, seconds: 1);
        // The loss could be counted on losing and again on leaving, so the total is checked after
        // the scene has changed.
        Assert.Equal(1, game.Run(() => UserDataDictionary.Stats.LeagueLose));
    }

    [Theory]
    [InlineData(false, Key.Escape, MatchNames.LevelSelectionScene)]
    [InlineData(true, Key.Escape, "MainMenu")]
    [InlineData(false, Key.Enter, MatchNames.LevelSelectionScene)]
    [InlineData(true, Key.Enter, "MainMenu")]
    public void Escape_or_Enter_on_a_won_level_or_an_ended_league_match_takes_the_panels_way_on(
        bool isLeague, Key key, string next)
    {
        using var game = Play.SignedIn("MainMenu");
        if (isLeague)
            game.EnterLeagueMatch().Clock.Advance(TimeSpan.FromSeconds(game.Find<GameTimer>().gameTime));
        else
            game.EnterLevel().WinWith(900);
        game.WaitUntil(() => game.CanTap("result.continue"), seconds: 30);

        game.Press(key);
        game.WaitForScene(next, seconds: 2);
        game.AssertResultsAgree();
    }

    [Fact]
    public void Escape_closes_the_topmost_layer_only_and_takes_a_questions_way_out()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Tap("mainMenu.shop");
        var (kept, declined) = (false, false);
        game.Run(() => DialogManager.Show("Older", "", "Keep", () => kept = true));
        // Opened last and so on top. Escape must answer it as "No", which runs its cancel
        // callback.
        game.Run(() => DialogManager.ShowConfirmDialog("Newer", "", "Yes", "No", onCancelCallback: () => declined = true));
        game.Seconds(1);

        Escape(game);
        Assert.Equal(("Older", true), (game.TopDialog.Title, declined));
        Escape(game);
        // Escape closes a notice without running its button's callback, and the shop beneath it is
        // still open. The next press closes the shop, and one more finds nothing to close and
        // leaves the menu in place.
        Assert.Equal((0, false, true), (game.Dialogs.Count, kept, game.CanTap("promo.placeholder")));
        Escape(game);
        Assert.False(game.CanTap("promo.placeholder"));
        Escape(game);
        Assert.Equal("MainMenu", game.Scene);
    }

    [Fact]
    public void Enter_answers_the_topmost_dialog_once_however_long_it_is_held_and_never_a_blocker()
    {
        using var game = Play.SignedIn("MainMenu");
        var (noticed, confirmed, declined) = (0, 0, 0);
        game.Run(() => DialogManager.Show("Notice", "", "OK", () => noticed++));
        game.Run(() => DialogManager.ShowConfirmDialog("Question", "", "Yes", "No", () => confirmed++, () => declined++));
        game.Seconds(1);

        game.Press(Key.Enter);
        // Repeat marks a key that is being held down. It must not go on to answer the notice that
        // the question uncovered.
        game.Press(new KeyInput(Key.Enter, Repeat: true));
        game.Seconds(1);
        Assert.Equal(("Notice", 1, 0, 0), (game.TopDialog.Title, confirmed, declined, noticed));

        game.Press(Key.Enter);
        game.Seconds(1);
        Assert.Equal((0, 1), (game.Dialogs.Count, noticed));

        // A blocker has no button to answer, so Enter leaves it standing.
        game.Run(() => DialogManager.ShowBlocker("Blocked", ""));
        game.Seconds(1);
        game.Press(Key.Enter);
        game.Seconds(1);
        Assert.Single(game.Dialogs);
    }

    [Fact]
    public void Enter_meant_for_a_field_never_answers_a_dialog_that_came_over_it()
    {
        using var game = AtSignIn();
        game.ExpectError(SignInError);
        game.TypeSignIn("Nobody");
        game.WaitUntil(() => game.Dialogs.Count > 0, what: "the sign-in error");
        game.Seconds(1);
        // The Enter that belonged to the sign-in form must not have closed the error it led to; a
        // fresh press does.
        Assert.Single(game.Dialogs);

        game.Press(Key.Enter);
        game.Seconds(1);
        Assert.Empty(game.Dialogs);

        // The field is filled just before the dialog appears, so the first Enter still belongs to
        // the field and leaves the dialog open. Only the second closes it.
        game.Fill("signin.email", "wren@");
        game.Run(() => DialogManager.ShowConnectionError());
        game.Seconds(1);
        game.Press(Key.Enter);
        game.Seconds(1);
        Assert.Single(game.Dialogs);
        game.Press(Key.Enter);
        game.Seconds(1);
        Assert.Empty(game.Dialogs);
    }

    [Fact]
    public void On_the_sign_up_wizard_Escape_closes_the_list_then_steps_back_to_sign_in()
    {
        using var game = AtSignIn();
        game.OpenWizard();
        game.Fill("signup.name", "Wren");
        // Pressed right after typing the name, Escape does not yet leave the wizard: the step is
        // still USER_NAME.
        Escape(game);
        Assert.Equal(SignUpController.SignUpInstructionStates.USER_NAME, game.Find<SignUpController>().currentState);

        game.Tap("signup.next");
        game.Tap("signup.country");
        Escape(game);
        // Escape closes only the list: the wizard stays on the country step, the drop-down holds
        // value 2 and the search field is gone.
        Assert.Equal(
            (SignUpController.SignUpInstructionStates.USER_COUNTRY, 2, false),
            (game.Find<SignUpController>().currentState, game.Find<UserCountryDropdown>().dropdownCountry.Value,
                game.CanTap("picker.search")));

        Escape(game);
        Assert.Equal(SignUpController.SignUpInstructionStates.USER_NAME, game.Find<SignUpController>().currentState);
        // The name is the wizard's first step, so going back from there leads to the sign-in
        // scene.
        Escape(game);
        game.WaitForScene("SignIn");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_skips_the_tutorial_from_its_first_page_in_either_layout(bool newLayout)
    {
        // An empty Tutorial makes the guide appear in the menu; skipping it must store the game's
        // version there, as the last check shows.
        using var game = Play.SignedIn(prepare: player => player.Tutorial = "");
        // Set before the menu is loaded, so that the guide opens in the chosen layout.
        game.Server.Operator.EditSettings(settings => settings.NewTutorial = newLayout);
        game.Load("MainMenu");
        game.Seconds(1);
        Assert.True(game.CanTap("guide.next"));

        Escape(game);
        // The player's record is read only after the replies are in, as skipping also has to be
        // saved.
        game.WaitForReplies();
        Assert.Equal((false, OrbtrailGame.Version), (game.CanTap("guide.next"), game.Player.Tutorial));
    }

    [Theory]
    [InlineData("mainMenu.leaderboards", typeof(LeaderboardPanel))]
    [InlineData("mainMenu.leagueTable", typeof(LeagueLeaderboardPanel))]
    [InlineData("mainMenu.bonusWinners", typeof(LeagueLeaderboardPanel))]
    [InlineData("mainMenu.freeRewards", typeof(AdsRewardsCanvas))]
    [InlineData("mainMenu.luckyCharms", typeof(InventoryCanvas))]
    [InlineData("mainMenu.wallet", typeof(ContactInfoCanvas))]
    [InlineData("Settings", typeof(SettingCanvas))]
    [InlineData("mainMenu.instructions", typeof(TutorialCanvas))]
    [InlineData("mainMenu.support", typeof(ContactSupportCanvas))]
    [InlineData("mainMenu.grabCharms", typeof(InventoryCanvas))]
    [InlineData("mainMenu.shop", typeof(ShopCanvas))]
    public void Escape_closes_each_screen_that_the_menu_opens(string button, Type screen)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Tap(button);
        // Being active isn't enough: a screen may still be loading under the overlay, and Escape
        // is meant for the screen itself.
        game.WaitUntil(() => Showing(game, screen) && !game.IsLoading, seconds: 5);
        game.Seconds(1);

        Escape(game);
        Assert.False(Showing(game, screen));
        Assert.Equal("MainMenu", game.Scene);
    }

    /// <summary>
    /// Counts a component of the given type or one derived from it, and only if its object is
    /// active, so a screen that was hidden rather than destroyed is not showing.
    /// </summary>
    private static bool Showing(Play game, Type screen) =>
        game.All<Component>().Any(each => screen.IsInstanceOfType(each) && each.GameObject.ActiveInScene);

    private static void Escape(Play game)
    {
        game.Press(Key.Escape);
        game.Seconds(1);
    }
}
