using Microsoft.Extensions.Configuration;

namespace Orbtrail.Engine;

/// <summary>The running application and its device.</summary>
public static class App
{
    public static string Version => Host.Version;

    public static string DataDirectory => Host.DataDirectory;

    public static string ContentDirectory => Host.ContentDirectory;

    public static bool HasNetwork => Host.Device.HasNetwork;

    public static bool IsMainThread => GameEngine.Current.IsMainThread;

    /// <summary>Cancelled when the engine ends; background work that could outlive it listens to this.</summary>
    public static CancellationToken Stopping => GameEngine.Current.Stopping;

    /// <summary>Made on first use, and kept in the data folder.</summary>
    public static string DeviceId => PerEngine<DeviceFile>.Value.Id;

    internal static IDevice Device => Host.Device;

    private static EngineHost Host => GameEngine.Current.Host;

    /// <summary>Reads one section of the settings.</summary>
    public static T Settings<T>(string section) =>
        Host.Settings.GetSection(section).Get<T>() ?? throw new InvalidDataException($"The setting \"{section}\" is missing.");

    /// <summary>Runs an action on the main thread, at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => GameEngine.Current.Post(action);

    /// <inheritdoc cref="IDevice.OpenUrl"/>
    public static Task<bool> OpenUrl(string url) => Host.Device.OpenUrl(url);

    /// <summary>Opens an address that came from outside, provided that it is http or https.</summary>
    public static Task<bool> OpenWebPage(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? OpenUrl(url)
            : Task.FromResult(false);

    public static void Quit() => GameEngine.Current.QuitRequested = true;
}
