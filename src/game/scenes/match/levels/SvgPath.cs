namespace Orbtrail.Scenes;

/// <summary>Reads the data of an SVG path, so that a track can be drawn in any vector editor.</summary>
internal static class SvgPath
{
    /// <summary>The path as the control points of cubic segments; null unless it is one unbroken line.</summary>
    public static List<Vector2>? ToCubics(string? data)
    {
        using var path = SKPath.ParseSvgPathData(data ?? "");
        if (path == null)
            return null;

        using var segments = path.CreateRawIterator();
        var raw = new SKPoint[4];
        List<Vector2> points = [];
        for (SKPathVerb verb; (verb = segments.Next(raw)) != SKPathVerb.Done;)
        {
            if (verb == SKPathVerb.Close || (verb == SKPathVerb.Move && points.Count > 0))
                return null;

            var p = Array.ConvertAll(raw, point => new Vector2(point.X, point.Y));
            points.AddRange(verb switch
            {
                SKPathVerb.Move => [p[0]],
                SKPathVerb.Line => [Vector2.Lerp(p[0], p[1], 1f / 3), Vector2.Lerp(p[0], p[1], 2f / 3), p[1]],
                SKPathVerb.Quad => Bend(p, 1),
                SKPathVerb.Conic => Bend(p, segments.ConicWeight()),
                _ => p[1..],
            });
        }

        return points.Exists(point => point != points[0]) ? points : null;
    }

    /// <summary>The cubic that is closest to a curve with one weighted control point.</summary>
    private static Vector2[] Bend(Vector2[] p, float weight)
    {
        var pull = 4 * weight / (3 * (1 + weight));
        return [Vector2.Lerp(p[0], p[1], pull), Vector2.Lerp(p[2], p[1], pull), p[2]];
    }
}
