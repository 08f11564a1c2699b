/*
 * Wraps an iterator whose yielded waits decide when it goes on. RoutineScheduler resumes it once
 * at the start, then whenever IsDue holds. Resume runs it to its next yield and notes when that
 * wait began, or stops it at the end.
 */
namespace Orbtrail.Engine;

/// <summary>A sequence of work that the engine resumes over frames and steps.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private long waitingSince;
    private double dueAt;

    internal Routine(Component owner, string? name, IEnumerator<Wait> steps) =>
        (this.owner, Name, this.steps) = (owner, name, steps);

    public bool IsRunning { get => field && !owner.Destroyed; private set; } = true;

    internal string? Name { get; }

    public void Stop()
    {
        IsRunning = false;
        owner.Routines?.Remove(this);
    }

    internal bool IsDue(FrameClock clock) => wait.Kind switch
    {
        WaitKind.Step => clock.InStep && clock.Step > waitingSince,
        _ => !clock.InStep && clock.Frame > waitingSince && Now(clock) >= dueAt && wait.Condition?.Invoke() != false,
    };

    internal void Resume(FrameClock clock)
    {
        if (!steps.MoveNext())
        {
            Stop();
            return;
        }

        wait = steps.Current;
        // IsDue asks for a later count than this, so even a wait of zero seconds lasts until the
        // next frame.
        waitingSince = wait.Kind == WaitKind.Step ? clock.Step : clock.Frame;
        // Now picks its clock by the new wait's kind: 2.5 seconds begun at 10 fall due at 12.5.
        dueAt = Now(clock) + wait.Duration;
    }

    private double Now(FrameClock clock) => wait.Kind == WaitKind.RealSeconds ? clock.RealElapsed : clock.Elapsed;
}
