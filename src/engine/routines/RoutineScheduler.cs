namespace Orbtrail.Engine;

/// <summary>Resumes routines, always in the order in which they were started.</summary>
internal sealed class RoutineScheduler(FrameClock clock)
{
    private readonly List<Routine> routines = [];

    /// <summary>Stops the owner's routines of that name, or all of them for null.</summary>
    public static void Stop(Component owner, string? name)
    {
        for (var i = (owner.Routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (name == null || owner.Routines![i].Name == name)
                owner.Routines![i].Stop();
        }
    }

    public Routine Start(Component owner, string? name, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, name, steps);
        if (owner.Destroyed || !owner.GameObject.ActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        (owner.Routines ??= []).Add(routine);
        routines.Add(routine);
        Resume(routine, onlyWhenDue: false);
        return routine;
    }

    /// <summary>Resumes the routines that wait for a step while one is running, and all others outside it.</summary>
    public void ResumeDue()
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsRunning)
                Resume(routines[i], onlyWhenDue: true);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume(Routine routine, bool onlyWhenDue)
    {
        try
        {
            if (!onlyWhenDue || routine.IsDue(clock))
                routine.Resume(clock);
        }
        catch (Exception failure)
        {
            routine.Stop();
            Log.Exception(failure);
        }
    }
}
