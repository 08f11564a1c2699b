using Orbtrail.Engine;
using SkiaSharp;

namespace Orbtrail.Harness;

/// <summary>A device that only records what the game asks of it.</summary>
public sealed class FakeDevice : IDevice
{
    public bool HasNetwork { get; set; } = true;

    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public SKRect? TextEntry { get; private set; }

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public void SetTextEntry(SKRect? field) => TextEntry = field;
}
