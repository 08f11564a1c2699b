namespace Orbtrail.Engine;

/// <summary>Draws the canvases: parents before children, earlier children before later ones.</summary>
internal static class CanvasRenderer
{
    public static void Draw(Painter painter)
    {
        (painter.PixelsPerUnit, painter.SnapsToPixels) = (Screen.Scale, true);
        foreach (var canvas in Canvas.All)
        {
            if (canvas.IsRoot)
                Draw(painter, canvas.GameObject, new Inherited(Matrix3x2.Identity, 1, 0));
        }
    }

    private static void Draw(Painter painter, GameObject item, Inherited state)
    {
        if (!item.ActiveInScene || item.Transform is not RectTransform rect)
            return;

        var group = item.Get<CanvasGroup>();
        state = new Inherited(
            rect.DrawnMatrix * state.Matrix, state.Opacity * (group?.Alpha ?? 1), MathF.Max(state.Grey, group?.Grey ?? 0));
        if (state.Opacity <= 0 || state.Matrix.GetDeterminant() == 0)
            return;

        foreach (var component in item.OwnComponents)
        {
            if (component is not Graphic { IsRunning: true } graphic)
                continue;
            (painter.Matrix, painter.Opacity, painter.Grey) = state;
            graphic.DrawGuarded(painter);
        }

        painter.Matrix = state.Matrix;
        using var clip = rect.Clips ? painter.Clip(rect.Box) : default;
        foreach (var child in item.OwnChildren)
            Draw(painter, child, state);
    }

    private readonly record struct Inherited(Matrix3x2 Matrix, float Opacity, float Grey);
}
