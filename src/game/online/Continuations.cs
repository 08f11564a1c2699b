namespace Orbtrail.Online;

/// <summary>Hands a cloud client's task to a callback once it has ended, however it ended.</summary>
internal static class Continuations
{
    /// <summary>Continues on the caller's thread.</summary>
    public static void Then<T>(this T task, Action<T> next) where T : Task =>
        Continue(task, next, ConfigureAwaitOptions.ContinueOnCapturedContext).Forget();

    /// <summary>Continues on the thread that ended the task.</summary>
    public static void ThenOffMainThread<T>(this T task, Action<T> next) where T : Task =>
        Continue(task, next, ConfigureAwaitOptions.None).Forget();

    /// <summary>Logs why an ended write failed, one reason to a line.</summary>
    public static void LogFailures(Task write)
    {
        if (write.Exception is { } failures)
            Log.Info(string.Concat(failures.InnerExceptions.Select(failure => failure.Message + "\r\n")));
    }

    private static async Task Continue<T>(T task, Action<T> next, ConfigureAwaitOptions options) where T : Task
    {
        await task.ConfigureAwait(options | ConfigureAwaitOptions.SuppressThrowing);
        App.Stopping.ThrowIfCancellationRequested();
        next(task);
    }
}
