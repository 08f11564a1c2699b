namespace Orbtrail.Engine;

/// <summary>Hands the pointer and the keyboard to the controls.</summary>
public static class UiEvents
{
    /// <summary>How far, in design units, a press may wander before it drags the list around it.</summary>
    private const float DragThreshold = 10;

    /// <summary>The pointer is over a control, or over a graphic that blocks it.</summary>
    public static bool PointerOverControl => Current.Hit != null;

    /// <summary>The field that has the keyboard.</summary>
    public static InputField? Focused
    {
        get => Current.Focused is { IsRunning: true } focused ? focused : null;
        internal set => Current.Focused = value;
    }

    internal static Control? Hovered => Current.Hovered;

    internal static Control? Pressed => Current.Pressed;

    /// <summary>
    /// A click has just brought another scene, so that a press now is the second half of a double click and belongs to none of
    /// the new scene's controls, which the player has yet to see.
    /// </summary>
    public static bool HoldsPresses => Current.ClickedInScene != SceneDirector.ScenesShown
        && Time.RealElapsed - Current.ClickedAt < InputField.DoubleClickSeconds;

    private static State Current => PerEngine<State>.Value;

    /// <summary>The control that a press at this pixel would reach.</summary>
    public static Control? ControlAt(Vector2 pixel) => ControlOf(HitAt(pixel));

    /// <summary>True also for a field that has just stopped running.</summary>
    internal static bool HadFocus(InputField field) => Current.Focused == field;

    internal static void Dispatch(InputQueue input)
    {
        var state = Current;
        state.Hit = HitAt(input.Position);
        state.Hovered = ControlOf(state.Hit);

        if (input.Pressed)
            Press(state, input.Position);
        else if (input.Held)
            Drag(state, input.Position);
        else if (input.Released)
            Release(state);

        if (input.Wheel != 0)
            TurnWheel(state.Hit, input.Wheel);
        foreach (var key in input.Keys)
            Type(key);
    }

    private static void Press(State state, Vector2 pixel)
    {
        if (HoldsPresses)
            return;

        if (Focused != state.Hovered)
            Focused?.Blur();

        state.Pressed = state.Hovered is { IsUsable: true } control ? control : state.Hit?.GetInParents<ScrollView>();
        state.PressedAt = pixel;
        state.Pressed?.OnPress(pixel);
    }

    private static void Drag(State state, Vector2 pixel)
    {
        if (state.Pressed is not { IsRunning: true } pressed)
            return;

        var wandered = Vector2.Distance(pixel, state.PressedAt) > DragThreshold * Screen.Scale;
        if (wandered && !pressed.KeepsDrags && pressed.GetInParents<ScrollView>() is { CanScroll: true } list)
        {
            state.Pressed = pressed = list;
            list.OnPress(pixel);
        }

        pressed.OnDrag(pixel);
    }

    private static void Release(State state)
    {
        var pressed = state.Pressed;
        state.Pressed = null;
        if (pressed is { IsUsable: true } && pressed == state.Hovered)
        {
            (state.ClickedAt, state.ClickedInScene) = (Time.RealElapsed, SceneDirector.ScenesShown);
            pressed.OnClick();
        }
    }

    /// <summary>A text too long for its field scrolls within it; otherwise the list around the pointer scrolls.</summary>
    private static void TurnWheel(GameObject? hit, float notches)
    {
        if (hit?.GetInParents<InputField>() is { IsUsable: true, View.CanScroll: true } field)
            field.View.TurnWheel(notches);
        else
            hit?.GetInParents<ScrollView>()?.TurnWheel(notches);
    }

    private static void Type(KeyInput key)
    {
        // Enter belongs to the field that has the keyboard, also to one that a dialog has just covered, so that a player who
        // was typing doesn't answer a dialog unread. Otherwise it goes forward, once however long it is held.
        var confirms = key is { Key: Key.Enter, Repeat: false } && Focused == null;

        // A field that a dialog has covered meanwhile takes no more keys.
        if (Focused is { IsReachable: false } covered)
            covered.Blur();

        // Escape first ends what the player has typed, and leaves the form open; otherwise it goes back.
        var endsTyping = key.Key == Key.Escape && Focused is { HasTyped: true };
        if (key.Key == Key.Tab)
            InputField.FocusNext(key.Shift ? -1 : 1);
        else
            Focused?.OnKey(key);

        if (key.Key == Key.Escape && !endsTyping)
            Press(TopLayer()?.Button);
        else if (confirms)
            Press(TopLayer()?.Confirm);
    }

    /// <summary>Presses a button of the topmost layer, as a click would.</summary>
    private static void Press(Button? button)
    {
        if (!SceneDirector.IsChanging && button is { IsUsable: true })
            button.OnClick();
    }

    /// <summary>The layer that Escape and Enter are for; null when the topmost one keeps them, or there is none.</summary>
    internal static BackKey? TopLayer()
    {
        var canvases = Canvas.All;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].IsRoot && LayerWithin(canvases[i].GameObject, out var layer))
                return layer;
        }

        return null;
    }

    /// <summary>
    /// Looks from the top of the picture down (children lie over their parent, and later ones over earlier ones) for a layer,
    /// or for a graphic that covers the window and takes the pointer from all below it. Such a graphic belongs to the layer
    /// around it, if any. Groups that have stopped reacting, such as a pop-up on its way out, are passed over.
    /// </summary>
    private static bool LayerWithin(GameObject item, out BackKey? layer)
    {
        layer = null;
        if (!item.ActiveInScene || item.IsHeld || item.Get<CanvasGroup>() is { BlocksPointer: false } or { Interactable: false })
            return false;

        for (var i = item.Children.Count - 1; i >= 0; i--)
        {
            if (LayerWithin(item.Children[i], out layer))
                return true;
        }

        if (item.Get<BackKey>() is { IsRunning: true } own)
        {
            layer = own;
            return true;
        }

        if (!CoversWindow(item))
            return false;

        layer = item.GetInParents<BackKey>() is { IsRunning: true } around ? around : null;
        return true;
    }

    private static bool CoversWindow(GameObject item)
    {
        if (item.Transform is not RectTransform rect
            || !item.OwnComponents.Exists(static part => part is Graphic { IsRunning: true, BlocksPointer: true }))
        {
            return false;
        }

        var (box, window) = (rect.ScreenBox, SKRect.Create(Screen.Size.X, Screen.Size.Y));
        box.Inflate(1, 1);
        return box.Contains(window);
    }

    // A click on a scene that is leaving could start a second change, which would take the next scene away again.
    private static Control? ControlOf(GameObject? hit) => SceneDirector.IsChanging ? null : hit?.GetInParents<Control>();

    private static GameObject? HitAt(Vector2 pixel)
    {
        // A held pointer can leave the window, where no shade covers what sticks out of it.
        if (pixel != Vector2.Clamp(pixel, Vector2.Zero, Screen.Size))
            return null;

        var canvases = Canvas.All;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].IsRoot && HitWithin(canvases[i].GameObject, pixel) is { } hit)
                return hit;
        }

        return null;
    }

    private static GameObject? HitWithin(GameObject item, Vector2 inParent)
    {
        if (!item.ActiveInScene || item.IsHeld || item.Transform is not RectTransform rect
            || item.Get<CanvasGroup>() is { BlocksPointer: false }
            || !Matrix3x2.Invert(rect.DrawnMatrix, out var inverse))
        {
            return null;
        }

        var point = Vector2.Transform(inParent, inverse);
        var inside = rect.Box.Contains(point.X, point.Y);
        for (var i = item.Children.Count - 1; i >= 0 && (inside || !rect.Clips); i--)
        {
            if (HitWithin(item.Children[i], point) is { } hit)
                return hit;
        }

        var takesPointer = inside && item.OwnComponents.Exists(
            static part => part is { IsRunning: true } and (Control or Graphic { BlocksPointer: true }));
        return takesPointer ? item : null;
    }

    private sealed class State
    {
        public GameObject? Hit;
        public Control? Hovered;
        public Control? Pressed;
        public Vector2 PressedAt;
        public InputField? Focused;
        public double ClickedAt = double.NegativeInfinity;
        public int ClickedInScene;
    }
}
