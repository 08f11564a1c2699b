namespace Orbtrail.Engine;

/// <summary>
/// Marks a layer of the interface (a screen, a pop-up, a dialog, an open list) and its way back. Escape presses the
/// <see cref="Button"/> of the topmost layer and of no other; a layer without one keeps Escape to itself.
/// </summary>
public sealed class BackKey : Component
{
    public Button? Button { get; set; }
}
