namespace Orbtrail.Engine;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null) =>
        (Kind, Duration, Condition) = (kind, seconds, condition);

    /// <summary>The next frame.</summary>
    public static Wait Frame => new(WaitKind.Seconds);

    /// <summary>The next physics step.</summary>
    public static Wait Step => new(WaitKind.Step);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Scaled seconds.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>The first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Seconds, condition: condition);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}

internal enum WaitKind
{
    Seconds,
    RealSeconds,
    Step,
}
