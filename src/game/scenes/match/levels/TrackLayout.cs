namespace Orbtrail.Scenes;

/// <summary>A track of a level in the world: its curve, and the samples that its tunnels and bridges cover.</summary>
public sealed class TrackLayout
{
    /// <summary>Before the gate the curve runs on unseen for this many orbs, so that none pops up in the open.</summary>
    private const float QueueLength = 3 * Playfield.OrbDiameter;
    private const float ShortestTrack = 10 * Playfield.OrbDiameter;

    /// <summary>In pixels per second. Half of anything slower would not move a chain.</summary>
    private const float SlowestSpeed = 11;

    private readonly Check demand;

    internal TrackLayout(TrackFile file, Check demand)
    {
        (File, this.demand) = (file, demand);
        demand(file.Balls > 0, "balls", "must be above 0");
        demand(file.StartBalls > 0, "startBalls", "must be above 0");
        demand(file.Speed >= SlowestSpeed, "speed", $"must be {SlowestSpeed} or more");
        demand(file.StartSpeed > file.Speed, "startSpeed", "must be above the speed");

        var controlPoints = SvgPath.ToCubics(file.Path)?.ConvertAll(Playfield.ToWorld);
        demand(controlPoints != null, "path", "must be one unbroken SVG path");
        Curve = Sample(controlPoints!);
        demand(Curve.LengthOfBezier >= QueueLength + ShortestTrack, "path", "is too short");
        Tunnels = Locate(file.Tunnels, "tunnels");
        Bridges = Locate(file.Bridges, "bridges");
    }

    /// <summary>Fails, naming the field, unless the condition holds.</summary>
    internal delegate void Check(bool holds, string field, string problem);

    public TrackFile File { get; }

    public CurveCreator Curve { get; }

    public IReadOnlyList<Range> Tunnels { get; }

    public IReadOnlyList<Range> Bridges { get; }

    /// <summary>The samples from the gate to the pit.</summary>
    public List<Vector2> Points => Curve.SetOfPoints[Curve.gateSample..];

    private static CurveCreator Sample(List<Vector2> controlPoints)
    {
        var gate = controlPoints[0];
        var back = Vector2.Normalize(gate - controlPoints.Find(point => point != gate)) * QueueLength;
        var curve = new GameObject("Track").Add(new CurveCreator
        {
            EvoPoint = [gate + back, gate + (back * 2 / 3), gate + (back / 3), .. controlPoints],
            interval = Playfield.Interval,
            gateSample = (int)(QueueLength / Playfield.Interval),
        });
        curve.CalculateLength(curve.interval, curve.Transform);
        return curve;
    }

    private Range[] Locate(Stretch[]? stretches, string field) => [.. (stretches ?? []).Select((stretch, index) =>
    {
        demand(stretch != null, $"{field}[{index}]", "must be a stretch");
        var (from, to) = (SampleAt(stretch!.From, $"{field}[{index}].from"), SampleAt(stretch.To, $"{field}[{index}].to"));
        demand(to > from, $"{field}[{index}].to", "must lie farther along the track than \"from\"");
        return from..(to + 1);
    })];

    private int SampleAt(Spot spot, string field)
    {
        var (index, point) = Curve.SetOfPoints.Index().MinBy(sample => Vector2.Distance(sample.Item, spot.InWorld));
        demand(Vector2.Distance(point, spot.InWorld) <= Playfield.OrbDiameter, field, "must lie on the track");
        return index;
    }
}
