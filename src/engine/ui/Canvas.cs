namespace Orbtrail.Engine;

/// <summary>The root of a user interface. It covers the window, and is never smaller than the design size.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases of a higher order lie over lower ones.</summary>
    public int Order { get; set; }

    internal void LayOut()
    {
    }
}
