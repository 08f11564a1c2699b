/*
 * Tests a circle, or a point as a circle of radius zero, against a polygon in world space. Locate
 * must come first, as it computes the world corners and their bounding box; PhysicsWorld calls it
 * before each step and cast. Touches tries the box, then the distance to each side, then counts
 * crossings.
 */
namespace Orbtrail.Engine;

/// <summary>A collider with straight sides. It need not be convex.</summary>
public class PolygonCollider : Collider
{
    private Vector2[] corners = [];
    private Vector2 lowest;
    private Vector2 highest;

    /// <summary>The corners in order, in the object's own space.</summary>
    public Vector2[] Points { get; set; } = [];

    internal override void Locate()
    {
        Array.Resize(ref corners, Points.Length);
        var toWorld = Transform.LocalToWorld;
        (lowest, highest) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector2.Transform(Points[i], toWorld);
            (lowest, highest) = (Vector2.Min(lowest, corners[i]), Vector2.Max(highest, corners[i]));
        }
    }

    internal override bool Touches(Vector2 centre, float radius)
    {
        var reach = new Vector2(radius);
        // Without corners the box runs from plus to minus infinity, so a finite circle is turned
        // away before corners[^1] can fail.
        if (Vector2.LessThanAny(centre + reach, lowest) || Vector2.GreaterThanAny(centre - reach, highest))
            return false;

        var inside = false;
        var from = corners[^1];
        foreach (var to in corners)
        {
            if (DistanceSquaredToSide(centre, from, to) <= radius * radius)
                return true;
            inside ^= PassesRightOf(centre, from, to);
            from = to;
        }

        return inside;
    }

    private static float DistanceSquaredToSide(Vector2 point, Vector2 from, Vector2 to)
    {
        // The lower bound keeps a side of no length from dividing zero by zero.
        var along = Vector2.Dot(point - from, to - from) / MathF.Max(Vector2.DistanceSquared(from, to), float.Epsilon);
        return Vector2.DistanceSquared(point, Vector2.Lerp(from, to, Math.Clamp(along, 0, 1)));
    }

    /// <summary>
    /// The strict test on both ends counts a corner level with the point as below it, and skips
    /// horizontal sides, which would divide by zero.
    /// </summary>
    private static bool PassesRightOf(Vector2 point, Vector2 from, Vector2 to) =>
        (from.Y > point.Y) != (to.Y > point.Y) && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
}
