using System.Numerics;
using Orbtrail.Engine;
using Orbtrail.Shell;

namespace Orbtrail.Harness;

/// <summary>
/// What a player does and sees. A control is named by its object's name, by the language key of a label on it,
/// or by that label's text. Taps go through the pointer, so a covered control can't be tapped.
/// </summary>
public sealed partial class Play
{
    private const float PatienceSeconds = 5;

    /// <summary>The open dialogs, oldest first.</summary>
    public IReadOnlyList<DialogPanel> Dialogs => [.. All<DialogPanel>().Where(dialog => !dialog.IsClosing)];

    /// <summary>The title and message of the newest dialog, once there is one.</summary>
    public (string Title, string Message) TopDialog
    {
        get
        {
            WaitUntil(() => Dialogs.Count > 0, what: "a dialog");
            return (Dialogs[^1].titleTxt.Text, Dialogs[^1].messageTxt.Text);
        }
    }

    public bool IsLoading => Run(() => DialogManager.IsLoading);

    /// <summary>The text of a language key.</summary>
    public string Text(string key, params object[] args) =>
        Run(() => args.Length == 0 ? LanguageManager.GetText(key) : LanguageManager.GetTextFormat(key, args));

    /// <summary>The components of the type on active objects.</summary>
    public List<T> All<T>() where T : Component => Run(() => GameObject.FindAll<T>().ToList());

    /// <summary>The first component of the type on an active object, once there is one.</summary>
    public T Find<T>() where T : Component
    {
        WaitUntil(() => GameObject.FindAll<T>().Any(), what: $"a {typeof(T).Name}");
        return All<T>()[0];
    }

    /// <summary>Whether an active label shows this text, or the text of this key.</summary>
    public bool Shows(string text) => All<Label>().Any(label => label.Enabled && Reads(label, text));

    /// <summary>Whether a control of that name could be tapped right now.</summary>
    public bool CanTap(string name) => Run(() => Controls(name).Any(control => control.IsReachable));

    /// <summary>Waits until the control is at rest and uncovered, scrolling to it if need be, and clicks it.</summary>
    public void Tap(string name) => Click(Reach(() => Controls(name), $"\"{name}\""));

    public void Tap(Control control) => Click(Reach(() => [control], control.ToString()));

    /// <summary>Clicks twice in one place as fast as the pointer can, whatever is there by the second time.</summary>
    public void DoubleTap(string name)
    {
        var place = Reach(() => Controls(name), $"\"{name}\"");
        Engine.Input.PressPointer(place);
        Engine.Input.ReleasePointer(place);
        Click(place);
        Frames(2);
    }

    /// <summary>Closes the newest dialog with its plain button.</summary>
    public void Dismiss() => Answer("DialogCancel");

    /// <summary>Closes the newest dialog with its confirm button.</summary>
    public void Confirm() => Answer("DialogConfirm");

    /// <summary>Replaces what a field holds by typing.</summary>
    public void Fill(string field, string text)
    {
        Tap(field);
        Press(Key.SelectAll);
        Press(Key.Delete);
        Type(text);
    }

    public void Type(string text) => Press(new KeyInput(Key.Text, text));

    public void Press(Key key) => Press(new KeyInput(key));

    public void Press(KeyInput key)
    {
        Engine.Input.Send(key);
        Frames(1);
    }

    /// <summary>The quickest possible click at a pixel.</summary>
    public void Click(Vector2 pixel)
    {
        Engine.Input.PressPointer(pixel);
        Engine.Input.ReleasePointer(pixel);
        Frames(2);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Engine.Input.PressPointer(from);
        for (var frame = 0; frame <= frames; frame++)
        {
            Engine.Input.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            Frames(1);
        }

        Engine.Input.ReleasePointer(to);
        Frames(2);
    }

    /// <summary>The pixel at the middle of something on a canvas.</summary>
    public static Vector2 Centre(SceneItem item) => Vector2.Transform(item.Rect.Size / 2, item.Rect.LocalToWorld);

    private bool Reads(Label label, string text) => label.Text == text || label.Text == Text(text);

    private IEnumerable<Control> Controls(string name) => GameObject.FindAll<Control>()
        .Where(control => control.Name == name
            || (control is not ScrollView && control.GetAll<Label>().Any(label => Reads(label, name))))
        .OrderBy(control => control.Name != name);

    private void Answer(string button)
    {
        WaitUntil(() => Dialogs.Count > 0, what: "a dialog");
        var dialog = Dialogs[^1];
        Tap(dialog.GetAll<Button>().First(candidate => candidate.Name == button));
        WaitUntil(() => !dialog.Exists(), what: "the dialog to close");
    }

    private Vector2 Reach(Func<IEnumerable<Control>> candidates, string what)
    {
        Vector2? place = null;
        WaitUntil(IsAtRest, PatienceSeconds, $"the control {what} to be within reach");
        return place!.Value;

        bool IsAtRest()
        {
            var before = place;
            place = candidates().FirstOrDefault(control => control.IsReachable) is { } reachable ? Centre(reachable) : null;
            if (place == null && candidates().FirstOrDefault() is { } hidden)
                hidden.GameObject.Parent?.GetInParents<ScrollView>()?.Reveal(hidden);
            return Vector2.Distance(place ?? Vector2.NaN, before ?? Vector2.NaN) < 0.5f && !UiEvents.HoldsPresses;
        }
    }
}
