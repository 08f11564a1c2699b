namespace Orbtrail.Engine;

/// <summary>Draws a frame: the world through the camera, then the canvases.</summary>
internal sealed class Renderer : IDisposable
{
    private static readonly Matrix3x2 flipY = Matrix3x2.CreateScale(1, -1);

    private readonly Painter painter = new();
    private readonly List<Placed> placed = [];

    public void Draw(SKCanvas canvas, World world)
    {
        Canvas.LayOutAll();
        canvas.Clear(SKColors.Black);
        painter.BeginFrame(canvas);
        if (Camera.Main is { } camera)
            DrawWorld(world, camera);
        CanvasRenderer.Draw(painter);
        painter.EndFrame();
    }

    public void Dispose() => painter.Dispose();

    private void DrawWorld(World world, Camera camera)
    {
        Collect(world.Roots, camera.WorldToScreenMatrix);
        placed.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index - b.Index);

        (painter.PixelsPerUnit, painter.Opacity, painter.Grey, painter.SnapsToPixels) = (camera.PixelsPerUnit, 1, 0, false);
        foreach (var item in placed)
        {
            painter.Matrix = item.Matrix;
            item.Graphic.DrawGuarded(painter);
        }

        placed.Clear();
    }

    private void Collect(List<GameObject> objects, Matrix3x2 parent)
    {
        foreach (var item in objects)
        {
            if (!item.ActiveInScene || item.Transform is RectTransform)
                continue;

            var matrix = item.Transform.DrawnMatrix * parent;
            foreach (var component in item.OwnComponents)
            {
                if (component is Graphic { IsRunning: true } graphic)
                    placed.Add(new Placed(graphic, flipY * matrix, graphic.Order, placed.Count));
            }

            Collect(item.OwnChildren, matrix);
        }
    }

    private readonly record struct Placed(Graphic Graphic, Matrix3x2 Matrix, int Order, int Index);
}
