/*
 * Turns SVG outlines into fixed rings of points once, when each rune is constructed, and bends
 * those rings round a sphere whenever an orb frame is painted. OnSphere wraps each flat point onto
 * the front of the sphere, turns it to the longitude and flattens it again as the viewer sees it.
 * The constructor is private, so the static runes are the only ones.
 */
namespace Orbtrail.Scenes;

/// <summary>The sign that tells an orb's kind without its colour: closed outlines that reach about 1 from the middle.</summary>
internal sealed class Rune
{
    /// <summary>
    /// On a circle this puts a point every 5 degrees. Corners that fall between two points are cut
    /// slightly.
    /// </summary>
    private const int PointsPerOutline = 72;

    public static readonly Rune Triangle = new("M0-1.05 1 .72H-1Z", "M0-.26 .33 .32H-.33Z");
    public static readonly Rune Star = new("M0-1.08 .3-.4 1.03-.33 .48 .16 .63 .88 0 .5-.63 .88-.48 .16-1.03-.33-.3-.4Z");
    public static readonly Rune Leaf = new(
        "M.85-.85C1 .4 .4 1-.85 .85C-1-.4-.4-1 .85-.85Z", "M.45-.45Q.2 .2-.5 .5Q-.2-.2 .45-.45Z");
    public static readonly Rune Ring = new(Circle(0.92f), Circle(0.47f));
    public static readonly Rune Crescent = new("M.62-.78A.96 .96 0 1 0 .62 .78A.79 .79 0 1 1 .62-.78Z");
    public static readonly Rune Waves = new(Wave(-0.45f), Wave(0.45f));
    public static readonly Rune Spark = new("M0-1.15Q.15-.15 1.15 0Q.15 .15 0 1.15Q-.15 .15-1.15 0Q-.15-.15 0-1.15Z");

    private readonly Vector2[][] outlines;

    private Rune(params string[] outlines) => this.outlines = [.. outlines.Select(Sample)];

    /// <summary>The rune as seen on a sphere of radius 1, spanning <paramref name="reach"/> radians to each side.</summary>
    public SKPath OnSphere(float longitude, float reach)
    {
        // Even-odd filling makes an outline inside another a hole, whichever way either is wound;
        // Ring and Triangle rely on it.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        // A positive longitude moves the rune towards +x.
        var turn = Matrix4x4.CreateRotationY(longitude);
        foreach (var outline in outlines)
            builder.AddPoly([.. outline.Select(point => Project(Vector3.Transform(Wrap(point * reach), turn)))]);
        // The caller owns the path and must dispose of it.
        return builder.Detach();
    }

    /// <summary>
    /// Distance from the middle becomes the angle from the front, and direction is kept. With a
    /// reach of 0.52, a point at distance 1 lands sin 0.52, about 0.5, from the centre. The middle
    /// itself must not be passed, as its length of zero is the divisor.
    /// </summary>
    private static Vector3 Wrap(Vector2 point)
    {
        var angle = point.Length();
        return new Vector3(point / angle * MathF.Sin(angle), MathF.Cos(angle));
    }

    // What has rolled round to the back is pressed onto the rim, so that outlines stay closed.
    private static SKPoint Project(Vector3 point)
    {
        var seen = new Vector2(point.X, point.Y);
        // For example, (0.8, 0, -0.6) moves out from 0.8 to the rim at (1, 0).
        if (point.Z < 0)
            seen = Vector2.Normalize(seen);
        return new SKPoint(seen.X, seen.Y);
    }

    /// <summary>
    /// Two half circles are needed, because an SVG arc that ends where it starts draws nothing.
    /// Invariant formatting keeps decimal commas out of the path.
    /// </summary>
    private static string Circle(float radius) =>
        FormattableString.Invariant($"M0 {-radius}A{radius} {radius} 0 0 0 0 {radius}A{radius} {radius} 0 0 0 0 {-radius}Z");

    private static string Wave(float y) =>
        FormattableString.Invariant($"M-.92 {y - 0.13f}q.46-.5 .92-.1t.92-.1v.48q-.46 .5-.92 .1t-.92 .1Z");

    /// <summary>
    /// Walks the outline in equal steps of length, stopping one step short of the end, which would
    /// repeat the first point. Only the first contour is measured, so each string must hold just
    /// one.
    /// </summary>
    private static Vector2[] Sample(string outline)
    {
        // The shapes are only about two units across, so curves need a finer measure than the
        // usual scale of 1.
        const float Precision = 100;
        using var path = SKPath.ParseSvgPathData(outline);
        using var measure = new SKPathMeasure(path, forceClosed: true, Precision);
        return
        [
            .. Enumerable.Range(0, PointsPerOutline)
                .Select(index => measure.GetPosition(measure.Length * index / PointsPerOutline))
                .Select(point => new Vector2(point.X, point.Y)),
        ];
    }
}
