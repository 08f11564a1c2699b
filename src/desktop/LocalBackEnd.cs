/*
 * Runs the game's server inside this process in one of two ways. StartInBackground returns at once
 * and keeps the start-up as a task, which its owner checks with ThrowIfFailed and ends with
 * Dispose. Serve blocks its caller from start-up until the quit signal. Both start through
 * StartAsync, which turns a BackEndException into a LaunchException.
 */
using Microsoft.Extensions.Configuration;
using Orbtrail.Contract;
using Orbtrail.Server;

namespace Orbtrail.Desktop;

/// <summary>A back end in this process: behind the game's window, or alone.</summary>
internal sealed class LocalBackEnd : IDisposable
{
    private readonly LoopbackPort port = new();
    private readonly Task<BackEnd> starting;

    /// <summary>
    /// Field initialisers run before this body, so the port exists when the options take it. A
    /// failure inside StartAsync is kept in the task and doesn't leave the constructor.
    /// </summary>
    private LocalBackEnd(Launch launch) => starting = StartAsync(OptionsFor(launch) with { Port = port });

    public static string UsualAddress => $"http://127.0.0.1:{GameRoutes.DefaultPort}";

    /// <summary>Requests may be sent here at once; they are answered when the back end is up.</summary>
    public Uri Address => port.Address;

    public static LocalBackEnd StartInBackground(Launch launch) => new(launch);

    /// <summary>Serves until the process is asked to end.</summary>
    public static void Serve(Launch launch, string urls)
    {
        var options = OptionsFor(launch);
        using var console = new ConsoleEcho();
        var backEnd = StartAsync(options with
        {
            Urls = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            Log = options.Log + console.WriteLine,
        }).GetAwaiter().GetResult();

        launch.Quit.WaitHandle.WaitOne();
        Stop(backEnd);
    }

    public void ThrowIfFailed()
    {
        // A start-up that is still running passes. GetResult rethrows the LaunchException itself,
        // where Wait would wrap it in an AggregateException.
        if (starting.IsFaulted)
            starting.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        // WaitAny waits for the start-up to end but doesn't throw if it failed, so the port is
        // still released. Only a back end that did start is stopped, and before its port goes.
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            Stop(starting.Result);
        port.Dispose();
    }

    private static BackEndOptions OptionsFor(Launch launch) => new()
    {
        DataDirectory = launch.DataDirectory,
        Guest = launch.Settings.GetSection(GuestAccount.Section).Get<GuestAccount>(),
        Log = launch.Log.Info,
    };

    private static async Task<BackEnd> StartAsync(BackEndOptions options)
    {
        try
        {
            return await BackEnd.StartAsync(options);
        }
        catch (BackEndException failure)
        {
            throw new LaunchException(failure.Message, failure);
        }
    }

    private static void Stop(BackEnd backEnd) => backEnd.DisposeAsync().AsTask().Wait();
}
