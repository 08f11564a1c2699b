namespace Orbtrail.Shell;

/// <summary>Runs actions on the main thread, after a delay or at an interval. Any thread may post to it.</summary>
public sealed class MainThreadDispatcher : Component
{
    private readonly List<TimerTask> taskList = [];
    private readonly List<TimerTask> due = [];

    private static MainThreadDispatcher inst => SingleInstance<MainThreadDispatcher>.GetOrCreate(
        static () => new GameObject("MainThreadDispather").SurviveScenes().Add(new MainThreadDispatcher()));

    /// <summary>Creates the dispatcher. The main thread calls this before any other thread posts.</summary>
    public static void Init() => _ = inst;

    /// <summary>Runs the action once <paramref name="delay"/> scaled seconds have passed; 0 is the next frame.</summary>
    public static void Invoke(Action? action, float delay = 0) => Post(new TimerTask(action, delay));

    public static void InvokeRepeat(string key, Action? action, float interval, float delay) =>
        Post(new TimerTask(key, action, delay, interval));

    public static void StopRepeat(string? key)
    {
        var tasks = inst.taskList;
        lock (tasks)
            tasks.RemoveAll(task => task.key == key);
    }

    protected override void OnFrame()
    {
        lock (taskList)
        {
            foreach (var task in taskList)
            {
                if ((task.delay -= Time.Delta) <= 0)
                    due.Add(task);
            }

            foreach (var task in due)
                Run(task);
            due.Clear();
        }
    }

    private static void Post(TimerTask task)
    {
        // A worker's completion can arrive after the game has ended.
        if (task.action == null || App.Stopping.IsCancellationRequested)
            return;

        var tasks = inst.taskList;
        lock (tasks)
            tasks.Add(task);
    }

    private void Run(TimerTask task)
    {
        try
        {
            task.action!();
        }
        catch (Exception failure)
        {
            // Logged and passed over, so that it never holds up the tasks after it.
            Log.Exception(failure);
        }

        if (task.repeat)
            task.delay = task.interval;
        else
            taskList.Remove(task);
    }

    /// <summary>One posted action.</summary>
    public sealed class TimerTask()
    {
        public float delay;
        public Action? action;
        public string? key;
        public bool repeat;
        public float interval = 9999;

        public TimerTask(Action? action, float delay) : this() => (this.action, this.delay) = (action, delay);

        public TimerTask(string key, Action? action, float delay, float interval) : this(action, delay) =>
            (this.key, this.interval, repeat) = (key, interval, true);
    }
}
