using Microsoft.Extensions.Configuration;

namespace Orbtrail.Desktop;

/// <summary>Starts the game or the back end in a data folder, and says clearly why when that fails.</summary>
internal static class Launcher
{
    private const int Failed = 1;

    public static int Play(string dataDirectory, string scene, Uri? server) =>
        Run(dataDirectory, "latest.log", MessageBox.ShowError, launch => DesktopGame.Play(launch, scene, server));

    /// <summary>It keeps a log of its own, since a game may be played from the same data folder.</summary>
    public static int Serve(string dataDirectory, string urls) =>
        Run(dataDirectory, "server.log", showError: null, launch => LocalBackEnd.Serve(launch, urls));

    /// <param name="showError">Null for the back end alone, whose operator reads the console.</param>
    private static int Run(string dataDirectory, string logName, Action<string>? showError, Action<Launch> run)
    {
        string problem;
        try
        {
            using var signals = new QuitSignals();
            using var log = DataFolder.Open(dataDirectory, logName);
            RunLogged(log, () =>
            {
                var settings = LoadSettings(dataDirectory, log, onConsole: showError == null);
                run(new Launch(dataDirectory, settings, log, signals.Received));
            });
            return 0;
        }
        catch (LaunchException failure)
        {
            problem = failure.Message;
        }

        ConsoleEcho.TryWriteError(problem);
        showError?.Invoke(problem);
        return Failed;
    }

    private static IConfiguration LoadSettings(string dataDirectory, LogFile log, bool onConsole)
    {
        var settings = Settings.Load(dataDirectory);
        foreach (var problem in Settings.Unknown(dataDirectory))
        {
            log.Write(new LogEntry(LogType.Warning, problem));
            if (onConsole)
                ConsoleEcho.TryWriteError(problem);
        }

        return settings;
    }

    private static void RunLogged(LogFile log, Action run)
    {
        // A failure on another thread ends the process as soon as this handler returns.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.CloseWith($"Crash: {crash.ExceptionObject}");
        try
        {
            run();
        }
        catch (LaunchException failure)
        {
            log.CloseWith($"Stopped: {failure.Message}");
            throw;
        }
        catch (Exception crash)
        {
            log.CloseWith($"Crash: {crash}");
            throw new LaunchException($"Orbtrail crashed: {crash.GetBaseException().Message} The trace is in {log.Path}.", crash);
        }
    }
}

/// <summary>What a run of the game or of the back end starts from.</summary>
internal sealed record Launch(string DataDirectory, IConfiguration Settings, LogFile Log, CancellationToken Quit);
