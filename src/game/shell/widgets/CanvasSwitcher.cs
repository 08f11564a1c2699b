/*
 * Switches two lists of canvases from a button, a toggle or both, listening only while enabled.
 * The order differs: a button press hides first and shows last, so a canvas in both lists ends up
 * visible, while a toggle going on shows first, so it ends up hidden. Both paths finish with the
 * button sound.
 */
namespace Orbtrail.Shell;

/// <summary>Shows some canvases and hides others when its button is pressed or its toggle goes on.</summary>
public sealed class CanvasSwitcher : Component
{
    private const float FadeSeconds = 1;
    private const float FirstSwitchDelay = 0.1f;

    public List<Canvas> m_ToBeEnabled = [];
    public List<Canvas> m_ToBeDisabled = [];
    public bool m_isAnimationOn;
    public Button? m_controlButton;
    public Toggle? m_controlToggleButton;

    /// <summary>Its text begins the switcher's log lines.</summary>
    public Label? text;

    /// <summary>
    /// The tween started last: when three canvases with groups fade in together, only the third's
    /// is kept.
    /// </summary>
    public Tween? fadeAnim { get; private set; }

    protected override void OnEnable()
    {
        m_controlButton?.Clicked += OnButtonClicked;
        m_controlToggleButton?.Changed += OnToggleChanged;
        // A toggle that is already on gets its switch here, by the button's path and order.
        if (m_controlToggleButton is { IsOn: true })
            MainThreadDispatcher.Invoke(OnButtonClicked, FirstSwitchDelay);
    }

    protected override void OnDisable()
    {
        m_controlButton?.Clicked -= OnButtonClicked;
        m_controlToggleButton?.Changed -= OnToggleChanged;
    }

    /// <summary>
    /// Drops canvases that no longer exist from the given list itself, so later switches don't meet
    /// them again.
    /// </summary>
    private static List<Canvas> Present(List<Canvas> canvases)
    {
        canvases.RemoveAll(canvas => !canvas.Exists());
        return canvases;
    }

    private void OnButtonClicked()
    {
        Disable();
        Enable();
        GameAudio.PlayButtonSound();
    }

    private void OnToggleChanged(bool isOn)
    {
        Log.Info($"{text?.Text} : Value changed : {isOn}");
        if (!isOn)
            return;

        Enable();
        Disable();
        GameAudio.PlayButtonSound();
    }

    private void Disable()
    {
        foreach (var canvas in Present(m_ToBeDisabled))
        {
            Log.Info($"{text?.Text} : Disable called : {canvas.Name}");
            canvas.GameObject.SetActive(false);
        }
    }

    private void Enable()
    {
        if (m_isAnimationOn)
            Present(m_ToBeEnabled).ForEach(FadeIn);

        foreach (var canvas in Present(m_ToBeEnabled))
        {
            Log.Info($"{text?.Text} : Ebaled called : {canvas.Name}");
            canvas.GameObject.SetActive(true);
        }
    }

    private void FadeIn(Canvas canvas)
    {
        canvas.GameObject.SetActive(true);
        // Without a group there is nothing to fade, and the canvas appears at once.
        if (canvas.GetAll<CanvasGroup>().FirstOrDefault() is not { } group)
            return;

        group.Alpha = 0;
        fadeAnim = group.FadeTo(1, FadeSeconds);
    }
}
