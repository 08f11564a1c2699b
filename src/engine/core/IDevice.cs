namespace Orbtrail.Engine;

/// <summary>The services of the machine that the game runs on.</summary>
public interface IDevice
{
    bool HasNetwork { get; }

    string Clipboard { get; set; }

    /// <summary>Opens an address in the browser or an installed app. False when it is refused.</summary>
    bool OpenUrl(string url);

    /// <summary>Turns text entry on for a field at the given place in pixels, or off for null.</summary>
    void SetTextEntry(SKRect? field);
}
