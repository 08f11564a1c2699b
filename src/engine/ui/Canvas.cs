namespace Orbtrail.Engine;

/// <summary>
/// The root of a user interface. It covers the window, and is never smaller than the design size.
/// Under another canvas it is a plain rectangle.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases of a higher order lie over lower ones; among equals, the one shown last is on top.</summary>
    public int Order { get; set; }

    internal bool IsRoot => Transform.Parent is not RectTransform;

    /// <summary>The running canvases, from the bottom to the top.</summary>
    internal static List<Canvas> All => PerEngine<List<Canvas>>.Value;

    internal static void LayOutAll()
    {
        foreach (var canvas in All)
        {
            if (canvas.IsRoot)
                Log.Guard(canvas, static canvas => canvas.Rect.LayOutNow());
        }
    }

    protected override void OnEnable() => All.Insert(All.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected override void OnDisable() => All.Remove(this);
}
