/*
 * Builds the sign-up wizard around one SignUpController, whose fields are filled with the step
 * pages, the characters and the buttons. The pages lie on top of each other in one frame and start
 * hidden, which leaves showing one to the controller. The name and email steps each add a checked
 * form, and the form and the wizard hold the same input, so both work on one control. The next
 * button has to exist before the pages, since the name form takes it over from the wizard.
 */
using static Orbtrail.Scenes.TitleArt;
using static Orbtrail.Scenes.Ui;
using Step = Orbtrail.Accounts.SignUpController.SignUpInstructionStates;

namespace Orbtrail.Scenes;

/// <summary>The sign-up wizard: one frame in which the steps change, and a character beside it for each.</summary>
internal static class SignUpScene
{
    private const float CharacterSize = 376;
    private const float LeadButtonWidth = 304;

    public static GameObject Build()
    {
        var wizard = new SignUpController { nextButton = MainButton("signup.next", glyph: Glyphs.Right).Width(LeadButtonWidth) };
        var steps = Stack(
            wizard.namePanel = Name(wizard),
            wizard.countryPanel = Country(wizard),
            wizard.selectionPanel = Method(wizard),
            wizard.emailSignUpPanel = EmailForm(wizard),
            wizard.nextButton.At(Anchor.Bottom));
        var characters = Stack(
            wizard.character_1 = Star(CharacterID.ZIVIDO, CharacterSize),
            wizard.character_2 = Star(CharacterID.DAZA, CharacterSize),
            wizard.character_3 = Star(CharacterID.ZOREZ, CharacterSize),
            wizard.character_4 = Star(CharacterID.VORURO, CharacterSize));
        var frame = TitledPanel(Title("signup.title"), Trail(wizard), steps.Fill()).Size(608, 576);

        var back = wizard.backButton = RoundButton(Glyphs.Back, wizard.OnBack, size: 64).At(Anchor.TopLeft, 24, 24);

        // Enter leads on as the name field's does, also from the country step, which has no field to take it.
        wizard.contentRoot = Stack(Stage(characters.At(Anchor.BottomRight, -120, -72), frame.At(Anchor.Left, 120, 16)), back)
            .Fill().With(new BackKey { Button = back, Confirm = wizard.nextButton }).Add(new CanvasGroup());
        return TitleCanvas(wizard.contentRoot).With(wizard);
    }

    /// <summary>Four numbered beads on a string, lit as far as the player has come.</summary>
    private static GameObject Trail(SignUpController wizard)
    {
        // Skip(1) drops the lowest step, which gets no bead. Each bead shows its step's numeric
        // value and compares it with the current one by >=, so beads already passed stay lit: at
        // value 2, beads 1 and 2 are lit and 3 is dark. Renumbering the enum would change both the
        // digits and the lighting.
        var beads = Enum.GetValues<Step>().Skip(1).Select(step =>
        {
            var lit = Picture(Skins.Face(Theme.Green, round: true)).Fill().Floating();
            return Stack(lit, Number(22, $"{(int)step}").Margin(bottom: 4)).On(Skins.Face(Theme.NightRaised, round: true))
                .Size(44).Showing(lit, () => wizard.currentState >= step);
        });
        return Stack(Picture(Skins.Capsule(Theme.Brass.Darker(0.3f))).Size(264, 6), Row(44, beads));
    }

    /// <summary>
    /// Add returns the component it adds, so a page is handed on as its CanvasGroup, the type the
    /// wizard's panel fields take. With returns what it was called on, which lets callers attach a
    /// form and still return the group.
    /// </summary>
    private static CanvasGroup Page(string questionKey, params IEnumerable<SceneItem?> children) =>
        Column([Heading(questionKey, 32), .. children]).FillWidth().At(Anchor.Top).Hidden().Add(new CanvasGroup());

    private static CanvasGroup Name(SignUpController wizard)
    {
        // This form drives the wizard's shared next button, unlike the email form, which makes its
        // own.
        var form = Marked(new UserNameInput { nextButton = wizard.nextButton });
        wizard.usernameTxt = form.userNameInput = Field("signup.name", Glyphs.User).With(new TakesFocus());
        // Submitting the field goes through the form's Submit, not straight to the wizard.
        form.userNameInput.Submitted = form.Submit;
        return Page(
            "signup.name.question",
            Icon(Icons.Profile, 112),
            form.userNameInput.Holding(form.errorIcon = Mark()),
            Remark(form, "signup.name.hint")).With(form);
    }

    private static CanvasGroup Country(SignUpController wizard)
    {
        // The flag picture starts without art. The picker holds both it and the dropdown, and the
        // wizard keeps the same dropdown.
        var picker = new UserCountryDropdown { imageFlag = Picture().Size(160, 120) };
        return Page(
            "signup.country.question",
            Stack(picker.imageFlag).Padding(12).On(Skins.Card()),
            wizard.countryDrp = picker.dropdownCountry = Picker("signup.country")).With(picker);
    }

    private static CanvasGroup Method(SignUpController wizard)
    {
        // These buttons call the wizard directly, so this page carries no component besides its
        // CanvasGroup.
        return Page(
            "signup.method.question",
            Choice("signup.method.email", Theme.Amber, Icons.Mail, wizard.OnEmailClick).Margin(top: 16),
            Choice("signup.method.social", Theme.Blue, Icons.Social, wizard.OnFacebookCallback),
            Choice("signup.method.apple", Theme.Violet, Icons.Account, wizard.OnAppleCallback));

        static Button Choice(string key, SKColor color, Icons icon, Action action) =>
            FaceButton(key, color, action, Icon(icon, 60), Heading(key).FillWidth()).Size(464, 92);
    }

    private static CanvasGroup EmailForm(SignUpController wizard)
    {
        // Marked runs first because Remark below places the form's errorText in the page. The
        // remark fills the spare height, which puts the create button at the foot.
        var form = Marked(new EmailSignUp { nextButton = MainButton("signup.create", glyph: Glyphs.Play) });
        wizard.emailTxt = form.emailInput = Field("signin.email", Glyphs.Mail).With(new TakesFocus());
        wizard.passwordTxt = form.passwordInput = PasswordField("signup.password");
        form.passwordInput.Submitted = form.Submit;
        return Page(
            "signup.form.question",
            form.emailInput.Holding(form.emailErrorIcon = Mark()).Margin(top: 24),
            form.passwordInput.Holding(form.passwordErrorIcon = Mark()),
            Remark(form, "signup.form.hint").FillHeight(),
            form.nextButton.Width(LeadButtonWidth)).FillHeight().With(form);
    }

    /// <summary>
    /// Fills in what both checked forms share and returns the same instance, so it can wrap a
    /// constructor call without losing the form's own type.
    /// </summary>
    private static T Marked<T>(T form) where T : CheckedForm
    {
        form.errorText = Readout(Theme.Sentence(18, Theme.Red.Lighter(0.45f))).Wrapping();
        (form.correctFieldSprite, form.incorrectFieldSprite) = (Icons.Right.Art(), Icons.Wrong.Art());
        return form;
    }

    /// <summary>
    /// A mark starts without art but keeps its 32 by 32 place; the form holds the sprites for right
    /// and wrong.
    /// </summary>
    private static Image Mark() => Picture().Size(32);

    /// <summary>A hint that gives way to the form's error.</summary>
    private static GameObject Remark(CheckedForm form, string hintKey)
    {
        // Error and hint share one place, and only the hint is switched, by a condition that reads
        // HasError from the form. The form must already have its errorText.
        var hint = Hint(hintKey);
        return Stack(form.errorText, hint).FillWidth().Showing(hint, () => !form.HasError);
    }
}
