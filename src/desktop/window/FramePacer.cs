using System.Diagnostics;

namespace Orbtrail.Desktop;

/// <summary>Times the frames, and holds them to the display's rate where presenting doesn't wait for the display.</summary>
internal sealed class FramePacer
{
    /// <summary>The cap lies just above the display's rate, so that it never holds up a display that does set the pace.</summary>
    private const double Headroom = 1.02;

    private readonly Stopwatch clock = new();
    private TimeSpan frameStart;
    private TimeSpan nextFrameDue;

    /// <summary>The seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        clock.Start();
        var previous = frameStart;
        frameStart = clock.Elapsed;
        return (float)(frameStart - previous).TotalSeconds;
    }

    public void EndFrame(float refreshRate)
    {
        var period = TimeSpan.FromSeconds(1 / (refreshRate * Headroom));
        nextFrameDue += period;
        var early = nextFrameDue - clock.Elapsed;
        if (early > TimeSpan.Zero)
            SDL_DelayNS((ulong)early.TotalNanoseconds);
        else if (-early > period)
            nextFrameDue = clock.Elapsed - period;
    }
}
