namespace Orbtrail.Scenes;

/// <summary>The pictures of a level's tracks in its region's materials, from sample points in world units with y up.</summary>
/// <param name="region">The name of the region's backdrop: moss, tide, ember, summit or arena.</param>
/// <param name="orbDiameter">In world units.</param>
public sealed class TrackArt(string region, float orbDiameter)
{
    private readonly Masonry masonry = Masonry.Of(region);

    /// <summary>
    /// The backdrop with the channels carved into it, as one picture that fills a view around the world's origin.
    /// </summary>
    /// <param name="tracks">Where two cross, the later one is carved through the earlier.</param>
    /// <param name="viewHeight">How many world units a 16:9 window shows from top to bottom.</param>
    public Sprite Ground(IEnumerable<IEnumerable<Vector2>> tracks, float viewHeight)
    {
        var backdrop = Sprite.Load($"Art/Backdrops/{region.ToLowerInvariant()}");
        var size = backdrop.Size * viewHeight / Screen.DesignSize.Y;
        var courses = tracks.Select(track => new Course(track, orbDiameter)).ToList();
        return new Skin(Paint) { IsOpaque = true };

        void Paint(SKCanvas canvas, SKRect view)
        {
            // The backdrop has room to spare for the usual windows, and grows for the others.
            var half = size / 2 * MathF.Max(1, MathF.Max(view.Width / size.X, view.Height / size.Y));
            canvas.Translate(view.MidX, view.MidY);
            backdrop.Paint(canvas, new SKRect(-half.X, -half.Y, half.X, half.Y));
            canvas.Scale(orbDiameter);
            foreach (var course in courses)
                new TrackPainter(canvas, course, masonry).Channel();
        }
    }

    /// <summary>The roof over a stretch of track, to be drawn over its orbs, and where its centre belongs.</summary>
    public (Sprite Sprite, Vector2 Position) Tunnel(IEnumerable<Vector2> stretch) => Cover(stretch, painter => painter.Tunnel());

    /// <summary>The deck that carries a stretch over another track, drawn between their orbs, and where it belongs.</summary>
    public (Sprite Sprite, Vector2 Position) Bridge(IEnumerable<Vector2> stretch) => Cover(stretch, painter => painter.Bridge());

    private float UnitsPerDiameter => orbDiameter * Sprite.UnitsPerWorldUnit;

    private (Sprite, Vector2) Cover(IEnumerable<Vector2> stretch, Action<TrackPainter> build)
    {
        var course = new Course(stretch, orbDiameter);
        var box = course.Bounds(TrackPainter.Reach);
        var sprite = new PaintedSprite(new Vector2(box.Width, box.Height) * UnitsPerDiameter, canvas =>
        {
            canvas.Scale(UnitsPerDiameter);
            canvas.Translate(-box.Left, -box.Top);
            build(new TrackPainter(canvas, course, masonry));
        });
        return (sprite, new Vector2(box.MidX, -box.MidY) * orbDiameter);
    }
}
