namespace Orbtrail.Engine;

/// <summary>The game's log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Hears the entries that the main thread writes.</summary>
    public static event Action<LogEntry> MessageReceived
    {
        add => PerEngine<Hook>.Value.Listeners += value;
        remove => PerEngine<Hook>.Value.Listeners -= value;
    }

    public static void Info(string message) => Write(new LogEntry(LogType.Log, message));

    public static void Warning(string message) => Write(new LogEntry(LogType.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogType.Error, message));

    public static void Exception(Exception failure) => Write(EntryFor(failure));

    public static void Write(LogEntry entry)
    {
        var engine = GameEngine.Current;
        engine.Host.WriteLog(entry);
        if (engine.IsMainThread)
            TellListeners(entry);
    }

    /// <summary>Lets a task run on its own; if it fails, the failure is logged rather than lost.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    /// <summary>Calls into game code; an exception there is logged and the game goes on.</summary>
    internal static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    internal static void Guard(Action? call) => Guard(call, static call => call?.Invoke());

    private static LogEntry EntryFor(Exception failure) =>
        new(LogType.Exception, $"{failure.GetType().Name}: {failure.Message}", failure);

    private static void TellListeners(LogEntry entry)
    {
        try
        {
            PerEngine<Hook>.Value.Listeners?.Invoke(entry);
        }
        catch (Exception failure)
        {
            // Past the listeners, which would only fail again.
            GameEngine.Current.Host.WriteLog(EntryFor(failure));
        }
    }

    // Not async void: a test runner waits for those, and work that an ended engine left behind never finishes.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) when (App.Stopping.IsCancellationRequested)
        {
            // The game is ending, and its unfinished work with it.
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    private sealed class Hook
    {
        public Action<LogEntry>? Listeners;
    }
}
