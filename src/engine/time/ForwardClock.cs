namespace Orbtrail.Engine;

/// <summary>
/// Seconds since 1970 on the universal clock, for a countdown that must never run back up: a clock put back gives no time
/// back, while one put forward counts, since that can't be told from a stall or a machine that slept.
/// </summary>
public sealed class ForwardClock
{
    private (double Reading, DateTimeOffset Wall, double RealElapsed)? last;

    public double Read()
    {
        var (wall, real) = (Time.UtcNow, Time.RealElapsed);
        var reading = last is var (before, lastWall, lastReal)
            ? before + Math.Max(0, Step((wall - lastWall).TotalSeconds, real - lastReal))
            : (wall - DateTimeOffset.UnixEpoch).TotalSeconds;
        last = (reading, wall, real);
        return reading;
    }

    /// <summary>After a clock put back, the time that passed meanwhile is what the game's own time measured.</summary>
    private static double Step(double onTheWall, double real) => onTheWall >= 0 ? onTheWall : real;
}
