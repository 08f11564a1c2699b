namespace Orbtrail.Engine;

/// <summary>
/// Marks a layer of the interface (a screen, a pop-up, a dialog, an open list), its way back and its way forward. Escape
/// presses the <see cref="Button"/> of the topmost layer and of no other, and Enter its <see cref="Confirm"/>; a layer
/// without one keeps that key to itself.
/// </summary>
public sealed class BackKey : Component
{
    public Button? Button { get; set; }

    /// <summary>The button that Enter presses when no field has the keyboard.</summary>
    public Button? Confirm { get; set; }
}
