/*
 * Builds the sign-in canvas around a single SingInController, which both halves fill with the
 * controls they make. Build creates the controller first, because ReturningPlayer and Newcomer
 * write to its fields and use its methods as handlers. The content stack then carries the
 * controller and a CanvasGroup, and holds the language picker beside the stage.
 */
using static Orbtrail.Scenes.TitleArt;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The sign-in screen: returning players at the left, newcomers under the wordmark.</summary>
internal static class SignInScene
{
    public static GameObject Build()
    {
        var screen = new SingInController();
        var content = Stack().Fill().With(screen, new CanvasGroup());
        return TitleCanvas(content.Holding(
            Stage(ReturningPlayer(screen).At(Anchor.Left, 48, 32), Newcomer(screen).At(Anchor.Centre, x: 104)),
            LanguagePicker().At(Anchor.BottomRight, -24, -40)));
    }

    private static GameObject ReturningPlayer(SingInController screen)
    {
        screen.email = Field("signin.email", Glyphs.Mail);
        screen.password = PasswordField("signin.password");
        // Submitting the password runs EmailLogin directly. The login, social and
        // forgotten-password buttons get no action here and reach the controller only through its
        // fields.
        screen.password.Submitted = screen.EmailLogin;
        screen.facebookLoginBtn = TextButton("signin.social", Theme.Violet, glyph: Glyphs.Globe, textSize: 24);
        return TitledPanel(
            Title("signin.title", 30),
            screen.email,
            screen.password,
            screen.emailLoginBtn = ConfirmButton("signin.submit").FillWidth(),
            screen.forgotPasswordBtn = Link("signin.forgotPassword"),
            Row(Rule(), Text("signin.or", Theme.Sentence(18, Theme.Quiet)), Rule()).FillWidth(),
            screen.facebookLoginBtn.FillWidth()).Width(408);

        static Image Rule() => Picture(Image.Solid).Tinted(Theme.Quiet.Faded(0.25f)).Height(2).FillWidth();
    }

    private static GameObject Newcomer(SingInController screen)
    {
        // One figure is made for each row of character data, hidden and stacked in the same place,
        // so showing one is left to the controller. The character data must be loaded before this
        // runs.
        screen.characteresList = [.. CharacterDataManager.instance.items.Select(row => Star(row.characterId, 320).Hidden())];
        // The way to the wizard is a component on its button, whereas the guest button calls the
        // controller.
        var toWizard = new ButtonToScene
        {
            nextScene = StartScenes.SignUp,
            objectsToScaleOut = [screen],
            checkVersionBeforeAction = true,
        };
        return Stack(
            Stack(screen.characteresList).At(Anchor.Bottom, y: -148),
            Wordmark(528).At(Anchor.Top),
            Column(
                12,
                TextButton("signin.guest", Theme.Amber, screen.GuestLogin, Glyphs.Play, textSize: 36).Size(384, 88),
                SecondButton("signin.createAccount", glyph: Glyphs.User).Width(320).With(toWizard)).At(Anchor.Bottom))
            .Size(528, 656);
    }
}
