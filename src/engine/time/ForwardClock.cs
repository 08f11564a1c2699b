namespace Orbtrail.Engine;

/// <summary>
/// Seconds since 1970 on the universal clock, for a countdown that must never run back up: a clock put back gives no time
/// back, while one put forward counts, since that can't be told from a stall or a minimised window.
/// </summary>
public sealed class ForwardClock
{
    private double lastReading = double.MinValue;
    private double putBack;

    public double Read()
    {
        var now = (Time.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds + putBack;
        if (now < lastReading)
            (putBack, now) = (putBack + lastReading - now, lastReading);
        return lastReading = now;
    }
}
