namespace Orbtrail.Engine;

/// <summary>Draws a frame: records the world and then the canvases, paints the textures that are new, and composes it.</summary>
internal sealed class Renderer : IDisposable
{
    private static readonly Matrix3x2 flipY = Matrix3x2.CreateScale(1, -1);

    private readonly TextureCache textures = new();
    private readonly List<Placed> placed = [];
    private readonly Painter painter;
    private readonly Compositor compositor;
    private readonly LayerCache layers;
    private int? drawnScene;

    public Renderer()
    {
        (painter, compositor) = (new Painter(textures), new Compositor(textures));
        layers = new LayerCache(compositor);
    }

    public void Draw(SKCanvas canvas, World world, bool hurries)
    {
        var screen = SKRectI.Create((int)Screen.Size.X, (int)Screen.Size.Y);
        Canvas.LayOutAll();
        painter.BeginFrame(screen);
        if (Camera.Main is { } camera)
            DrawWorld(world, camera);
        CanvasRenderer.Draw(painter);

        var gpu = canvas.Context as GRContext;
        if (gpu != null && drawnScene == null)
            ShaderRehearsal.Run(compositor, canvas, gpu);

        // A scene appears whole: it is better to look at the last one a moment longer than at half of the next.
        if (hurries && drawnScene == SceneDirector.ScenesShown)
            textures.PaintInAHurry(gpu);
        else
            textures.PaintAll(gpu, whilePainting: hurries ? CollectLastScene : null);
        drawnScene = SceneDirector.ScenesShown;

        compositor.Draw(canvas, layers.Flatten(painter.Quads, canvas, screen), screen);
        textures.EndFrame(Screen.Size);
    }

    public void Dispose()
    {
        layers.Dispose();
        textures.Dispose();
        compositor.Dispose();
    }

    /// <summary>
    /// The last scene's objects lived long enough to reach the oldest generation, which is collected seldom, so over a few
    /// scenes they would pile up in memory that the collector holds. They go while the new scene's pictures are painted.
    /// The collection first collects the young generations, with the scene just built in them, on the thread that asks
    /// for it and with the others stopped, so it is asked for once the painting threads have their pictures: it took a
    /// scene's first frame up to some 20 ms before they began.
    /// </summary>
    private static void CollectLastScene() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    private void DrawWorld(World world, Camera camera)
    {
        Collect(world.Roots, camera.WorldToScreenMatrix);
        placed.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index - b.Index);

        (painter.PixelsPerUnit, painter.Opacity, painter.Grey) = (camera.PixelsPerUnit, 1, 0);
        for (var i = 0; i < placed.Count; i++)
        {
            var graphic = placed[i].Graphic;
            (painter.Matrix, painter.SnapsToPixels) = (placed[i].Matrix, false);
            graphic.DrawGuarded(painter);
            if (i == placed.Count - 1 || placed[i + 1].Graphic.GetType() != graphic.GetType())
                painter.DrawWhatWasDeferred();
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
