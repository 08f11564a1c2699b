namespace Orbtrail.Engine;

/// <summary>What a control should look like.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>A component whose rectangle reacts to the pointer.</summary>
public abstract class Control : Component
{
    private ControlState? shown;

    /// <summary>Raised with the new state; the flag is set when the control has just appeared, and should not animate.</summary>
    public event Action<ControlState, bool>? StateChanged;

    public bool Interactable { get; set; } = true;

    /// <summary>Running and interactable, with no group above it that says otherwise.</summary>
    public bool IsUsable => IsRunning && Interactable && GroupsAllow(GameObject);

    /// <summary>Usable, and not covered at its centre.</summary>
    public bool IsReachable => IsUsable && UiEvents.ControlAt(Vector2.Transform(Rect.Size / 2, Rect.LocalToWorld)) == this;

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : UiEvents.Focused == this ? ControlState.Selected
        : UiEvents.Hovered != this ? ControlState.Normal
        : UiEvents.Pressed == this ? ControlState.Pressed
        : Pointer.Held ? ControlState.Normal
        : ControlState.Highlighted;

    /// <summary>A drag that begins here is its own, even inside a scroll view.</summary>
    internal virtual bool KeepsDrags => false;

    internal virtual void OnPress(Vector2 pixel)
    {
    }

    internal virtual void OnDrag(Vector2 pixel)
    {
    }

    internal virtual void OnClick()
    {
    }

    protected internal override void OnFrame()
    {
        var state = State;
        if (state == shown)
            return;

        var instant = shown == null;
        shown = state;
        StateChanged?.Invoke(state, instant);
    }

    protected override void OnDisable() => shown = null;

    private static bool GroupsAllow(GameObject? item) =>
        item == null || (item.Get<CanvasGroup>() is not { Interactable: false } && GroupsAllow(item.Parent));
}
