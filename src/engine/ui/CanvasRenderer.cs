/*
 * Walks down from each root canvas, combining every item's matrix, opacity and grey with what its
 * parent hands down. The painter is shared and changed along the way, so its state is set again
 * before each use.
 */
namespace Orbtrail.Engine;

/// <summary>Draws the canvases: parents before children, earlier children before later ones.</summary>
internal static class CanvasRenderer
{
    public static void Draw(Painter painter)
    {
        (painter.PixelsPerUnit, painter.SnapsToPixels) = (Screen.Scale, true);
        foreach (var canvas in Canvas.All)
        {
            // A canvas under another is reached through its parent, so drawing it here too would
            // paint it twice.
            if (canvas.IsRoot)
                Draw(painter, canvas.GameObject, new Inherited(Matrix3x2.Identity, 1, 0));
        }
    }

    private static void Draw(Painter painter, GameObject item, Inherited state)
    {
        if (!item.ActiveInScene || item.Transform is not RectTransform rect)
            return;

        var group = item.Get<CanvasGroup>();
        // Opacities multiply, so 0.5 within 0.5 gives 0.25, while the strongest grey wins.
        state = new Inherited(
            rect.DrawnMatrix * state.Matrix, state.Opacity * (group?.Alpha ?? 1), MathF.Max(state.Grey, group?.Grey ?? 0));
        if (state.Opacity <= 0 || state.Matrix.GetDeterminant() == 0)
            return;

        // What is held back has its pictures painted for the frame that will show it, and draws nothing yet.
        var preparing = painter.Preparing;
        if (item.IsHeld && preparing == null)
            painter.Preparing = PaintedFirst.PicturesOf(item);

        foreach (var component in item.OwnComponents)
        {
            if (component is not Graphic { IsRunning: true } graphic)
                continue;
            (painter.Matrix, painter.Opacity, painter.Grey) = state;
            graphic.DrawGuarded(painter);
        }

        // The clip needs this item's matrix, which the loop sets only if a graphic runs. It holds
        // for the children, not for the item's own graphics.
        painter.Matrix = state.Matrix;
        using var clip = rect.Clips ? painter.Clip(rect.Box) : default;
        foreach (var child in item.OwnChildren)
            Draw(painter, child, state);
        // Put back so that siblings of a held item draw as before.
        painter.Preparing = preparing;
    }

    private readonly record struct Inherited(Matrix3x2 Matrix, float Opacity, float Grey);
}
