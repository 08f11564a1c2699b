namespace Orbtrail.Match;

// Shaping the path and sampling it. Nothing here runs during a match.
public sealed partial class CurveCreator
{
    /// <summary>
    /// The control points in the track's own space: an anchor, then two handles and an anchor for each segment.
    /// </summary>
    public List<Vector2> EvoPoint = [];

    public float LengthOfBezier = 2.786111f;

    private const int ChordsPerSegment = 20;
    private const float SmallestInterval = 0.1f;
    private const float SearchStep = 0.0001f;
    private const float SearchStepBack = 0.00021f;

    public int EvoPointCount => EvoPoint.Count;

    private int SegmentCount => (EvoPoint.Count - 1) / 3;

    public static Vector2 GetBezier(Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, float t)
    {
        var rest = 1 - t;
        return (rest * rest * rest * P0) + (3 * rest * rest * t * P1) + (3 * rest * t * t * P2) + (t * t * t * P3);
    }

    public Vector2 GetPoint(int index) => EvoPoint[index];

    /// <summary>Appends a segment that carries on smoothly and ends one unit to the right.</summary>
    public void AddToCurve()
    {
        var (anchor, handle) = (EvoPoint[^1], EvoPoint[^2]);
        var mirrored = (2 * anchor) - handle;
        EvoPoint.AddRange(mirrored, new Vector2(handle.X + 1, mirrored.Y), anchor + Vector2.UnitX);
    }

    /// <summary>Removes the last segment.</summary>
    public void Delete() => EvoPoint.RemoveRange(EvoPoint.Count - 3, 3);

    /// <summary>Moves a control point. An anchor takes its handles along, and a handle swings the opposite one.</summary>
    public void SetPoint(int index, Vector2 currPoint)
    {
        var offset = currPoint - EvoPoint[index];
        if (index % 3 == 0)
        {
            if (index > 0)
                EvoPoint[index - 1] += offset;
            if (index + 1 < EvoPointCount)
                EvoPoint[index + 1] += offset;
        }
        else if (index > 1 && index + 2 < EvoPointCount)
        {
            EvoPoint[(index + 1) % 3 != 0 ? index - 2 : index + 2] -= offset;
        }

        EvoPoint[index] = currPoint;
    }

    /// <summary>Measures the path and samples it anew.</summary>
    public void CalculateLength(float interval, Transform PointTr)
    {
        LengthOfBezier = Enumerable.Range(0, SegmentCount).Sum(MeasureSegment);
        if (interval >= SmallestInterval)
            SetOfPoints = [.. Sample(interval).Select(point => Vector2.Transform(point, PointTr.LocalToWorld))];
    }

    private float MeasureSegment(int segment) => Enumerable.Range(0, ChordsPerSegment).Sum(chord => Vector2.Distance(
        OnSegment(segment, (float)chord / ChordsPerSegment), OnSegment(segment, (chord + 1f) / ChordsPerSegment)));

    private IEnumerable<Vector2> Sample(float spacing)
    {
        var accepted = EvoPoint[0];
        yield return accepted;
        for (var segment = 0; segment < SegmentCount; segment++)
        {
            for (var along = 0f; along < 1;)
            {
                along += SearchStep;
                var point = OnSegment(segment, along);
                var share = Vector2.Distance(point, accepted) / spacing;
                if (share is > 0.98f and < 1.02f)
                    yield return accepted = point;
                else if (share > 1.01f)
                    along -= SearchStepBack;
            }
        }
    }

    private Vector2 OnSegment(int segment, float along) => GetBezier(
        EvoPoint[3 * segment], EvoPoint[(3 * segment) + 1], EvoPoint[(3 * segment) + 2], EvoPoint[(3 * segment) + 3], along);
}
