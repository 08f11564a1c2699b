namespace Orbtrail.Online;

/// <summary>The start-up check of what the cloud clients depend on.</summary>
public static class FirebaseDependence
{
    /// <summary>Reports once whether the dependencies are available: at once, or off the main thread after a repair.</summary>
    public static void Check(Action<bool>? onDone)
    {
        if (Cloud.Core.CheckDependencies() == DependencyStatus.Available)
            onDone?.Invoke(true);
        else
            Repair(onDone).Forget();
    }

    private static async Task Repair(Action<bool>? onDone)
    {
        await Cloud.Core.FixDependencies().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        App.Stopping.ThrowIfCancellationRequested();

        var status = Cloud.Core.CheckDependencies();
        if (status != DependencyStatus.Available)
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
        onDone?.Invoke(status == DependencyStatus.Available);
    }
}
