using Orbtrail.Engine;
using SkiaSharp;

namespace Orbtrail.Harness;

/// <summary>A device that only records what the game asks of it.</summary>
public sealed class FakeDevice : IDevice
{
    public bool HasNetwork { get; set; } = true;

    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    /// <summary>False for a computer without a browser: every address is refused, though still recorded.</summary>
    public bool CanOpenUrls { get; set; } = true;

    public SKRect? TextEntry { get; private set; }

    public Task<bool> OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return Task.FromResult(CanOpenUrls);
    }

    public void SetTextEntry(SKRect? field) => TextEntry = field;
}
