namespace Orbtrail.Scenes;

/// <summary>The mountain, with a paved road that passes every level on its way up.</summary>
internal static class TrailArt
{
    /// <summary>The road is measured in its own width.</summary>
    private const float RoadWidth = 52;
    private const int PointsPerBend = 32;

    /// <summary>How far the road strays from the straight way between two stops.</summary>
    private const float Swing = 22;

    private static readonly SKColor paving = new(0xC9, 0xB3, 0x8C);

    /// <summary>Where the levels stand, from the top middle of the picture. Each is in view when the trail opens on it.</summary>
    public static readonly Vector2[] Stops =
    [
        new(-140, 2720), new(190, 2540), new(-130, 2340),
        new(200, 2030), new(-110, 1870), new(170, 1690),
        new(-200, 1370), new(190, 1270), new(-160, 1070), new(210, 930),
        new(-170, 690), new(190, 590), new(0, 420),
    ];

    public static Sprite Mountain => Sprite.Load("Art/Backdrops/trail");

    public static Skin Picture { get; } = new(Paint) { IsOpaque = true };

    private static void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Translate(box.MidX, 0);
        PaintMountain(canvas, box.Width);
        PaintRoad(canvas);
        PaintLanterns(canvas);
    }

    /// <summary>In a window wider than the picture, mirror images carry it on to both sides.</summary>
    private static void PaintMountain(SKCanvas canvas, float width)
    {
        var size = Mountain.Size;
        var copies = (int)MathF.Ceiling(((width / size.X) - 1) / 2);
        for (var copy = -copies; copy <= copies; copy++)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(copy * size.X, 0);
            canvas.Scale(copy % 2 == 0 ? 1 : -1, 1);
            Mountain.Paint(canvas, SKRect.Create(-size.X / 2, 0, size.X, size.Y));
        }
    }

    private static void PaintRoad(SKCanvas canvas)
    {
        var road = new Course(Smoothed(Stops).Select(point => point with { Y = -point.Y }), RoadWidth);
        using var line = road.Line();
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(RoadWidth);
        canvas.SoftStroke(line, Brush.Ink.Faded(0.7f), core: 1.1f, width: 1.6f, drop: 0.08f);
        foreach (var (index, from, to) in road.Stretches(0.62f, unevenness: 0.3f))
        {
            var halfWidth = 0.44f + (0.1f * Brush.Scatter(index));
            using var slab = road.Slab(from + 0.04f, to - 0.04f, -halfWidth, halfWidth, corner: 0.11f);
            canvas.Block(slab, paving.Blend(Theme.Violet, 0.12f + (0.25f * Brush.Scatter(index, salt: 1))), bevel: 0.09f);
        }
    }

    /// <summary>One stands at the roadside halfway between each two stops.</summary>
    private static void PaintLanterns(SKCanvas canvas)
    {
        foreach (var (from, to) in Stops.Zip(Stops.Skip(1)))
        {
            var foot = Along(from, to, 0.5f) - new Vector2(0, RoadWidth * 0.5f);
            canvas.Glow(foot, 104, Theme.Amber.Faded(0.45f));
            Icons.Lantern.Art().Paint(canvas, SKRect.Create(foot.X - 28, foot.Y - 52, 56, 56));
        }
    }

    /// <summary>The road bends round each stop, heading uphill.</summary>
    private static IEnumerable<Vector2> Smoothed(Vector2[] stops) => stops.Zip(stops.Skip(1))
        .SelectMany(leg => Enumerable.Range(0, PointsPerBend)
            .Select(step => Along(leg.First, leg.Second, step / (float)PointsPerBend)))
        .Append(stops[^1]);

    private static Vector2 Along(Vector2 from, Vector2 to, float share) => new(
        float.Lerp(from.X, to.X, Ease.InOutSine.At(share)),
        float.Lerp(from.Y, to.Y, share) - (Swing * MathF.Sin(share * MathF.Tau)));
}
