/*
 * Leads through the sign-up steps by moving one state number up or down and fading between the
 * matching panels. SwitchToState is the centre: it updates the character, the state and the next
 * button at once, and FadeBetween then plays the change of panels. The numeric value of a state
 * picks both its panel and its character, so the enum, Panels and the list of characters must keep
 * the same order. While one step gives way to another, the step buttons are held.
 */
namespace Orbtrail.Accounts;

/// <summary>The sign-up wizard: name, country, method and, for the e-mail method, its form.</summary>
public sealed partial class SignUpController : Component
{
    private const float FadeSeconds = 0.5f;

    public CanvasGroup namePanel = null!;
    public CanvasGroup countryPanel = null!;
    public CanvasGroup selectionPanel = null!;
    public CanvasGroup emailSignUpPanel = null!;
    public CanvasGroup contentRoot = null!;
    public Button nextButton = null!;
    public Button? backButton;
    public GameObject character_1 = null!;
    public GameObject character_2 = null!;
    public GameObject character_3 = null!;
    public GameObject character_4 = null!;
    public InputField? usernameTxt;
    public InputField? emailTxt;
    public InputField? passwordTxt;
    public Dropdown? countryDrp;

    private Sequence? stateSwitchAnim;

    /// <summary>The wizard's steps, in order.</summary>
    public enum SignUpInstructionStates
    {
        /// <summary>
        /// Stands for no step, and its value 0 shifts the others by one: USER_COUNTRY is 2 and
        /// finds its panel at index 1.
        /// </summary>
        NONE,
        USER_NAME,
        USER_COUNTRY,
        METHOD_SELECTION,
        EMAIL_SIGN_UP,
    }

    public SignUpInstructionStates currentState { get; private set; }

    private CanvasGroup[] Panels => [namePanel, countryPanel, selectionPanel, emailSignUpPanel];

    private Button[] StepButtons => backButton == null ? [nextButton] : [nextButton, backButton];

    public void OnNext() => SwitchToState(currentState + 1, showAnim: true);

    /// <summary>
    /// The e-mail form is the step right after the choice of method, so choosing it is the same as
    /// going on.
    /// </summary>
    public void OnEmailClick() => OnNext();

    public void OnBack()
    {
        // The first step has nothing before it, so going back from there leaves the wizard for the
        // sign-in screen.
        if (currentState > SignUpInstructionStates.USER_NAME)
            SwitchToState(currentState - 1, showAnim: true);
        else
            AnimToScene.ScaleOutThenLoad(StartScenes.SignIn, [contentRoot]);
    }

    /// <summary>
    /// NONE gives index -1, for which ElementAtOrDefault returns null; FadeBetween takes null to
    /// mean that no panel leaves or comes.
    /// </summary>
    public CanvasGroup? GetStatePanel(SignUpInstructionStates state) => Panels.ElementAtOrDefault((int)state - 1);

    public void SwitchToState(SignUpInstructionStates nextState, bool showAnim)
    {
        if (nextState == currentState)
            return;

        GameObject[] characters = [character_1, character_2, character_3, character_4];
        // Shows the character whose place matches the state: USER_COUNTRY is 2, so index 1,
        // character_2, is active. NONE matches none and switches all four off.
        foreach (var (index, character) in characters.Index())
            character.SetActive(index + 1 == (int)nextState);

        var oldState = currentState;
        // The state changes before the fade begins, so a later call counts from the new step even
        // while the old panel is still visible.
        currentState = nextState;
        // From the choice of method on, this button would be a way past the choice, so it is
        // hidden there.
        nextButton.GameObject.SetActive(nextState <= SignUpInstructionStates.USER_COUNTRY);
        Log.Info($"{oldState} - {nextState}");
        if (showAnim)
            FadeBetween(GetStatePanel(oldState), GetStatePanel(nextState));
    }

    public void PlayFadeAnim(float startFade, float endFade, Action? onDone = null)
    {
        contentRoot.Alpha = startFade;
        contentRoot.FadeTo(endFade, FadeSeconds).OnComplete(onDone);
    }

    internal static void MoveToLoading() => AnimToScene.ScaleOutThenLoad(StartScenes.LoadData);

    protected override void OnEnable()
    {
        SingInController.isGuestUser = false;
        Array.ForEach(Panels, Hide);
        // Without this reset, a wizard enabled again while still in USER_NAME would take the next
        // switch for no change and return early, with all its panels hidden.
        SwitchToState(SignUpInstructionStates.NONE, showAnim: false);
        PlayFadeAnim(0, 1);
        SwitchToState(SignUpInstructionStates.USER_NAME, showAnim: true);
        nextButton.Clicked += OnNext;
    }

    protected override void OnDisable()
    {
        PlayFadeAnim(1, 0, () =>
        {
            SwitchToState(SignUpInstructionStates.NONE, showAnim: false);
            GameObject.SetActive(false);
        });
        nextButton.Clicked -= OnNext;
    }

    private static void Hide(CanvasGroup panel)
    {
        panel.Alpha = 0;
        panel.GameObject.SetActive(false);
    }

    private void FadeBetween(CanvasGroup? leaving, CanvasGroup? coming)
    {
        // A switch that is cut short would leave its panel half faded, and a fading panel would still take clicks.
        stateSwitchAnim?.Kill();
        // Every panel but the leaving one is hidden at once, which also clears up after a killed
        // fade. The coming panel is among them, so it starts from alpha 0; it takes clicks from
        // the moment it is activated.
        foreach (var panel in Panels)
        {
            panel.BlocksPointer = panel == coming;
            if (panel != leaving)
                Hide(panel);
        }

        // The steps run one after another: the old panel fades for half a second and is hidden,
        // then the new one is activated and fades in. A change between two panels takes about a
        // second, and the opening step, with none leaving, half of that.
        stateSwitchAnim = new Sequence(this);
        if (leaving != null)
            stateSwitchAnim.Append(leaving.FadeTo(0, FadeSeconds)).Call(() => Hide(leaving));
        if (coming != null)
            stateSwitchAnim.Call(() => coming.GameObject.SetActive(true)).Append(coming.FadeTo(1, FadeSeconds));

        // A double click, or Enter with a click, would take a second step from a step that the player has yet to see.
        HoldSteps(leaving != null);
        // Releases the buttons once the new panel is fully shown. On the opening step they weren't
        // held, so this changes nothing.
        stateSwitchAnim.OnComplete(() => HoldSteps(false));
    }

    /// <summary>Keeps the buttons that lead on and back from reacting, without greying them for the moment.</summary>
    private void HoldSteps(bool held)
    {
        // The hold goes through a CanvasGroup, added on first use and found again later.
        // CheckedForm uses a button's own Interactable for its verdict, and lifting the hold
        // through that would open a button whose form hasn't passed.
        foreach (var button in StepButtons)
            (button.Get<CanvasGroup>() ?? button.GameObject.Add(new CanvasGroup())).Interactable = !held;
    }
}
