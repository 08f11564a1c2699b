namespace Orbtrail.Engine;

/// <summary>The services of the machine that the game runs on.</summary>
public interface IDevice
{
    bool HasNetwork { get; }

    string Clipboard { get; set; }

    /// <summary>
    /// Opens an address in the browser or an installed app. False when it is refused, or the system finds nothing to open
    /// it with; that answer may take a moment.
    /// </summary>
    Task<bool> OpenUrl(string url);

    /// <summary>Turns text entry on for a field at the given place in pixels, or off for null.</summary>
    void SetTextEntry(SKRect? field);
}
