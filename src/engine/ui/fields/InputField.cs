namespace Orbtrail.Engine;

/// <summary>A field that the player types in.</summary>
public sealed partial class InputField : Control
{
    /// <summary>The longest time between the two clicks of a double click.</summary>
    public const double DoubleClickSeconds = 0.4;

    private double pressedAt = double.NegativeInfinity;
    private bool selectsByDragging;

    public InputFieldView View { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    public int CharacterLimit { get; set; } = 254;

    /// <summary>Shows dots, and never hands its text to the clipboard.</summary>
    public bool IsPassword { get; set; }

    public bool IsMultiline { get; set; }

    /// <summary>Raised with the text whenever it changes.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Raised with the text when the field loses the keyboard.</summary>
    public Action<string>? EditEnded { get; set; }

    /// <summary>Raised by Enter. Without an action, Enter goes on to the next field.</summary>
    public Action? Submitted { get; set; }

    public string Text
    {
        get => Editor.Text;
        set => Edit(() => Editor.Reset((value ?? "").ReplaceLineEndings("\n")));
    }

    public bool IsFocused => UiEvents.Focused == this;

    internal TextEditor Editor { get; } = new();

    /// <summary>The player has changed the text since the field took the keyboard.</summary>
    internal bool HasTyped { get; private set; }

    /// <summary>What an input method is still composing at the caret.</summary>
    internal string Composition { get; private set; } = "";

    internal override bool KeepsDrags => true;

    public void Focus()
    {
        if (IsFocused)
            return;

        UiEvents.Focused?.Blur();
        UiEvents.Focused = this;
        HasTyped = false;
        View.RestartBlink();
        App.Device.SetTextEntry(Rect.ScreenBox);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;

        ReleaseKeyboard();
        EditEnded?.Invoke(Text);
    }

    /// <summary>Gives the keyboard to the next (1) or previous (-1) field that can be reached.</summary>
    internal static void FocusNext(int direction)
    {
        var fields = GameObject.FindAll<InputField>().Where(field => field.IsReachable).ToList();
        if (fields.Count == 0)
            return;

        var current = fields.FindIndex(field => field.IsFocused);
        var next = fields[current < 0 ? 0 : (current + direction + fields.Count) % fields.Count];
        next.Focus();
        next.Editor.Select(0, next.Text.Length);
    }

    internal override void OnPress(Vector2 pixel)
    {
        var doubleClick = IsFocused && Time.RealElapsed - pressedAt < DoubleClickSeconds;
        (pressedAt, selectsByDragging) = (Time.RealElapsed, !doubleClick);
        Focus();
        Editor.MoveTo(View.IndexAt(pixel), select: false);
        if (doubleClick)
            Editor.SelectWord();
    }

    internal override void OnDrag(Vector2 pixel)
    {
        if (selectsByDragging)
            Editor.MoveTo(View.IndexAt(pixel), select: true);
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        Placeholder?.Enabled = Text.Length + Composition.Length == 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (UiEvents.HadFocus(this))
            ReleaseKeyboard();
    }

    private void Edit(Action change)
    {
        var before = Text;
        change();
        if (Text == before)
            return;

        HasTyped = true;
        Changed?.Invoke(Text);
    }

    private void ReleaseKeyboard()
    {
        UiEvents.Focused = null;
        Composition = "";
        App.Device.SetTextEntry(null);
    }
}
