using Orbtrail.Scenes;
using SkiaSharp;

namespace Orbtrail.Tests;

/// <summary>Finds what is wrong with where a level's tracks lie. All measures are pixels of the design area.</summary>
internal sealed class TrackCheck(LevelPlan level, IReadOnlyList<SKRect> controls)
{
    private const float ChannelRadius = 34;
    private const float GateAndPitRadius = 50;
    private const float LauncherRadius = 74;
    private const float LaneSpacing = 80;

    /// <summary>Orbs this near one another overlap, which only a bridge may allow.</summary>
    private const float OrbWidth = Playfield.OrbDiameter * Playfield.PixelsPerUnit;

    /// <summary>Two lanes may close in on each other this far from the bridge at which they cross.</summary>
    private const float BridgeApproach = 130;

    /// <summary>So many samples along a track still belong to the same bend.</summary>
    private const int SameBend = 16;

    private readonly List<Sample> samples = [.. level.Tracks.SelectMany(SamplesOf)];

    /// <summary>The first place at which each kind of fault occurs.</summary>
    public IEnumerable<string> Faults()
    {
        var (thrower, feet) = (level.File.Thrower, level.File.Character);
        var character = new SKRect(feet.X - 48, feet.Y - 116, feet.X + 48, feet.Y + 32);
        var launcher = new Vector2(thrower.X, thrower.Y);
        (string Fault, Func<Sample, bool> Occurs)[] rules =
        [
            ("leaves the playfield", LeavesThePlayfield),
            ("runs under a control", sample => controls.Any(sample.Touches)),
            ("runs under the launcher", sample => Vector2.Distance(sample.Place, launcher) < LauncherRadius + sample.Radius),
            ("runs under the character", sample => sample.Touches(character)),
            ("overlaps outside a crossing", sample => samples.Any(other => Overlap(sample, other))),
        ];
        return rules.SelectMany(rule => samples.Where(rule.Occurs).Take(1), (rule, at) => $"{rule.Fault} at {at.Place:0}");
    }

    private static IEnumerable<Sample> SamplesOf(TrackLayout track)
    {
        var (first, last) = (track.Curve.gateSample, track.Curve.SetOfPoints.Count - 1);
        return track.Points.Select((point, offset) => new Sample(
            track,
            first + offset,
            (point * new Vector2(1, -1) * Playfield.PixelsPerUnit) + (Screen.DesignSize / 2),
            offset == 0 || first + offset == last ? GateAndPitRadius : ChannelRadius));
    }

    private static bool LeavesThePlayfield(Sample sample) =>
        Vector2.Clamp(sample.Place, new Vector2(sample.Radius), Screen.DesignSize - new Vector2(sample.Radius)) != sample.Place;

    private bool Overlap(Sample one, Sample other)
    {
        var distance = Vector2.Distance(one.Place, other.Place);
        if (distance >= MathF.Max(LaneSpacing, one.Radius + other.Radius) || one.IsInBendOf(other))
            return false;

        return distance < OrbWidth ? one.IsOnBridge == other.IsOnBridge : !Approach(one, other) && !Approach(other, one);
    }

    private bool Approach(Sample upper, Sample lower) => lower.Radius == ChannelRadius && samples.Any(deck =>
        deck.IsOnBridge && deck.IsInBendOf(upper) && Vector2.Distance(deck.Place, lower.Place) < BridgeApproach);

    private sealed record Sample(TrackLayout Track, int Index, Vector2 Place, float Radius)
    {
        public bool IsOnBridge => Track.Bridges.Any(bridge => Index >= bridge.Start.Value && Index < bridge.End.Value);

        public bool IsInBendOf(Sample other) => Track == other.Track && Math.Abs(Index - other.Index) <= SameBend;

        public bool Touches(SKRect box) =>
            Vector2.Distance(Place, Vector2.Clamp(Place, new(box.Left, box.Top), new(box.Right, box.Bottom))) < Radius;
    }
}
