namespace Orbtrail.Engine;

/// <summary>Game time and the wall clock.</summary>
public static class Time
{
    /// <summary>The seconds of one physics step.</summary>
    public const float StepLength = 0.02f;

    /// <summary>How fast game time runs; 0 pauses steps, scaled waits and scaled tweens.</summary>
    public static float Scale
    {
        get => Frames.Scale;
        set => Frames.Scale = value;
    }

    /// <summary>The scaled seconds of this frame.</summary>
    public static float Delta => Frames.Delta;

    public static float UnscaledDelta => Frames.UnscaledDelta;

    /// <summary>Unscaled seconds since the engine started.</summary>
    public static double RealElapsed => Frames.RealElapsed;

    public static long Frame => Frames.Frame;

    /// <summary>The wall clock, also for time-outs.</summary>
    public static TimeProvider Clock => GameEngine.Current.Host.Clock;

    /// <summary>The device's local time.</summary>
    public static DateTimeOffset Now => Clock.GetLocalNow();

    public static DateTimeOffset UtcNow => Clock.GetUtcNow();

    private static FrameClock Frames => GameEngine.Current.Clock;
}
