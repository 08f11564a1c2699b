using Microsoft.Extensions.Configuration;

namespace Orbtrail.Desktop;

/// <summary>Puts the game together from a window, an engine, a speaker and a back end, and plays it until it ends.</summary>
internal static class DesktopGame
{
    private const string ServerAddressSetting = "server:address";
    private const string AppLinkSchemesSetting = "appLinks:schemes";

    public static void Play(Launch launch, string scene, Uri? server)
    {
        server ??= ServerOfSettings(launch);
        var paintingIcon = WindowIcon.PaintAsync(WindowIcon.File, Warn);
        using var localBackEnd = server == null ? LocalBackEnd.StartInBackground(launch) : null;
        using var window = GameWindow.Open("Orbtrail", WindowPlacement.Read(launch.DataDirectory, Warn));
        server ??= localBackEnd!.Address;
        launch.Log.Info($"Drawing with {window.Surface.Description}");
        launch.Log.Info($"Playing against {server.GetComponents(UriComponents.SchemeAndServer, UriFormat.UriEscaped)}");

        using var engine = OrbtrailGame.CreateEngine(CreateHost(launch, window, server));
        using var speaker = Speaker.Open(AudioMixer.Current);
        using (var icon = paintingIcon.Result)
        {
            if (icon != null)
                window.SetIcon(icon);
        }
        OrbtrailGame.Open(engine, scene);

        var loop = new GameLoop(engine, window, speaker);
        using var wakeOnQuit = launch.Quit.Register(GameLoop.RequestQuit);
        while (loop.PlayFrame())
            localBackEnd?.ThrowIfFailed();
        window.Placement.TryWrite(launch.DataDirectory, Warn);

        void Warn(string problem) => launch.Log.Write(new LogEntry(LogType.Warning, problem));
    }

    /// <summary>The back end that the settings name, when it is another than the one that the game starts of its own.</summary>
    private static Uri? ServerOfSettings(Launch launch)
    {
        string? text = launch.Settings[ServerAddressSetting];
        if (string.IsNullOrEmpty(text))
            return null;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || !LinkPolicy.IsWeb(address))
        {
            throw new LaunchException(
                $"The setting \"address\" in the section \"server\" is \"{text}\", which is not an http or https address such " +
                $"as {LocalBackEnd.UsualAddress}. Correct it, or remove it to play against the game's own back end.");
        }

        // The shipped address is the game's own back end, which takes a free port when another program has the usual one. Given
        // in the data folder or the environment, it is a back end that already serves there, such as one started with serve.
        return address == new Uri(LocalBackEnd.UsualAddress) && !Settings.IsGiven(launch.DataDirectory, ServerAddressSetting)
            ? null
            : address;
    }

    private static EngineHost CreateHost(Launch launch, GameWindow window, Uri server) => new()
    {
        DataDirectory = launch.DataDirectory,
        Settings = launch.Settings.With(ServerAddressSetting, server.AbsoluteUri.TrimEnd('/')),
        Device = new DesktopDevice(
            window,
            new LinkPolicy(launch.Settings.GetSection(AppLinkSchemesSetting).Get<string[]>() ?? []),
            backEndIsLocal: server.IsLoopback),

        // A proxy can't reach a back end on this machine.
        Network = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !server.IsLoopback },
        WriteLog = launch.Log.Write,
        Version = OrbtrailGame.Version,
        Seed = Random.Shared.Next(),
    };
}
