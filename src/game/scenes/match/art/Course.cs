namespace Orbtrail.Scenes;

/// <summary>A curve measured in orb diameters, y down, on which masonry is laid out by distance along and to the side.</summary>
internal sealed class Course
{
    private const float Step = 0.15f;

    private readonly Vector2[] points;
    private readonly float[] distances;

    public Course(IEnumerable<Vector2> worldPoints, float orbDiameter)
    {
        points = [.. worldPoints.Select(point => new Vector2(point.X, -point.Y) / orbDiameter)];
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 2, nameof(worldPoints));
        distances = new float[points.Length];
        for (var index = 1; index < points.Length; index++)
            distances[index] = distances[index - 1] + Vector2.Distance(points[index - 1], points[index]);
    }

    public float Length => distances[^1];

    /// <summary>The box that holds the curve and everything within <paramref name="reach"/> of it.</summary>
    public SKRect Bounds(float reach)
    {
        var least = points.Aggregate(Vector2.Min) - new Vector2(reach);
        var most = points.Aggregate(Vector2.Max) + new Vector2(reach);
        return new SKRect(least.X, least.Y, most.X, most.Y);
    }

    public Vector2 At(float distance, float side)
    {
        var along = Vector2.Normalize(At(distance + Step) - At(distance - Step));
        return At(distance) + new Vector2(-along.Y, along.X) * side;
    }

    /// <summary>The curve, moved to one side and shortened at both ends.</summary>
    public SKPath Line(float side = 0, float trim = 0) => Brush.Line(Edge(trim, Length - trim, side));

    /// <summary>A slab with clipped corners that follows the curve between two distances and two sides.</summary>
    public SKPath Slab(float from, float to, float left, float right, float corner)
    {
        var inset = MathF.CopySign(corner, right - left);
        return Brush.Line(
            [
                At(from, left + inset), .. Edge(from + corner, to - corner, left), At(to, left + inset),
                At(to, right - inset), .. Edge(to - corner, from + corner, right), At(from, right - inset),
            ],
            closed: true);
    }

    /// <summary>Cuts the curve into stretches of about one length, whose joints stray by a share of that length.</summary>
    public IEnumerable<(int Index, float From, float To)> Stretches(float length, float unevenness = 0, int salt = 0)
    {
        var count = Math.Max(1, (int)MathF.Round(Length / length));
        return Enumerable.Range(0, count).Select(index => (index, Joint(index), Joint(index + 1)));

        float Joint(int index) => (index + Stray(index)) * Length / count;
        float Stray(int index) => index % count == 0 ? 0 : (Brush.Scatter(index, salt) - 0.5f) * unevenness;
    }

    // Beyond its ends the curve runs straight on.
    private Vector2 At(float distance)
    {
        var found = Array.BinarySearch(distances, distance);
        var next = Math.Clamp(found < 0 ? ~found : found, 1, points.Length - 1);
        var span = MathF.Max(distances[next] - distances[next - 1], 1e-6f);
        return Vector2.Lerp(points[next - 1], points[next], (distance - distances[next - 1]) / span);
    }

    private IEnumerable<Vector2> Edge(float from, float to, float side)
    {
        var steps = 1 + (int)(MathF.Abs(to - from) / Step);
        return Enumerable.Range(0, steps + 1).Select(step => At(float.Lerp(from, to, step / (float)steps), side));
    }
}
