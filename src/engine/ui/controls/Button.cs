namespace Orbtrail.Engine;

/// <summary>A control that acts when it is pressed and released.</summary>
public class Button : Control
{
    /// <summary>The click's actions: add with +=, remove with -=, clear with null.</summary>
    public Action? Clicked { get; set; }

    /// <summary>Adds an action unless it is bound already.</summary>
    public void BindOnce(Action action)
    {
        Clicked -= action;
        Clicked += action;
    }

    internal override void OnClick() => Clicked?.Invoke();
}
