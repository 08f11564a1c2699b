/*
 * Times engine ticks of a match without drawing, and counts the bytes they allocate, for 200 and
 * for 2,000 balls. Measure builds a track that grows with the balls, sets up a match on it and
 * plays 7 rounds of 600 frames. RunAsync drops the first result and judges the other two, also
 * against each other.
 */
using System.Diagnostics;
using Orbtrail.Scenes;

namespace Orbtrail.Bench;

/// <summary>The game logic of a match whose chain rolls through a tunnel and over a bridge, without drawing.</summary>
internal sealed class MatchLogicBenchmark : IBenchmark
{
    private const int Frames = 600;
    private const int Rounds = 7;
    private const int OrbsPerLane = 50;

    public string Name => "match-logic";

    public Task RunAsync(Report report)
    {
        // The first run is for the compiler.
        Measure(2000);
        var (usual, huge) = (Measure(200), Measure(2000));
        report.AtMost(300, "logic a frame, 200 balls", usual.Microseconds, "µs");
        report.AtMost(1024, "allocated a frame, 200 balls", usual.Bytes, "B");
        report.Figure("logic a frame, 2,000 balls", huge.Microseconds, "µs");
        // Ten times the balls may cost up to twelve times the time, so logic that grows with the
        // square of their number misses this.
        report.AtMost(12, "2,000 balls against 200", huge.Microseconds / usual.Microseconds, "x");
        return Task.CompletedTask;
    }

    private static (double Microseconds, double Bytes) Measure(int balls)
    {
        // Lanes run right and left in turn, joined by half circles that each lead 120 units down:
        // 6 lanes for 200 balls, 42 for 2,000.
        var lanes = Enumerable.Range(0, (balls / OrbsPerLane) + 2)
            .Select(lane => lane % 2 == 0 ? "h 2200 a 60 60 0 0 1 0 120" : "h -2200 a 60 60 0 0 0 0 120");
        var track = MatchRig.Track($"M 70 140 {string.Join(' ', lanes)}") with
        {
            Tunnels = [new Stretch(new Spot(1400, 140), new Spot(1700, 140))],
            Bridges = [new Stretch(new Spot(1900, 140), new Spot(2100, 140))],
        };
        using var rig = MatchRig.With(string.Concat(Enumerable.Repeat("RYGB", balls / 4)), MatchRig.LevelOf(track));
        (rig.Chain.BaseSpeed, rig.Bonuses.stopCreate) = (rig.Chain.saveBaseSpeed, false);

        var rounds = new Timings();
        // Read after the set-up, so that building the match is not counted. The counter covers
        // this thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < Rounds; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var frame = 0; frame < Frames; frame++)
                rig.Game.Engine.Tick(Play.FrameLength);
            rounds.Add(Stopwatch.GetElapsedTime(start));
        }

        return (rounds.Median * 1000 / Frames, (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / (Rounds * Frames));
    }
}
