using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orbtrail.Desktop;

/// <summary>
/// Where the window stood and how large it was, in the desktop's units, when the game last closed, and whether it filled the
/// screen or was maximised; the place and size are those of the framed window, to go back to when it is neither.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximised, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>Null when the game has never closed in this data folder, or when the file is damaged, which the log is told.</summary>
    public static WindowPlacement? Read(string dataDirectory, Action<string> warn)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (!File.Exists(path))
                return null;
            var values = JsonNode.Parse(File.ReadAllText(path))?.AsObject() ?? throw new JsonException("no object");
            var placement = new WindowPlacement(
                Whole(values, "x"), Whole(values, "y"), Whole(values, "width"), Whole(values, "height"),
                values["maximised"]?.GetValue<bool>() ?? false, values["fullScreen"]?.GetValue<bool>() ?? false);
            if (placement.Width <= 0 || placement.Height <= 0)
                throw new JsonException("a size of nothing");
            return placement;
        }
        catch (Exception damage) when (damage is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or FormatException)
        {
            warn($"The window opens at its usual size and place, since {path} can't be read: {damage.Message}");
            return null;
        }
    }

    /// <summary>False, with a warning, where the disk takes nothing; the window opens as usual next time.</summary>
    public bool TryWrite(string dataDirectory, Action<string> warn)
    {
        var path = Path.Combine(dataDirectory, FileName);
        var values = new JsonObject
        {
            ["x"] = X,
            ["y"] = Y,
            ["width"] = Width,
            ["height"] = Height,
            ["maximised"] = Maximised,
            ["fullScreen"] = FullScreen,
        };
        try
        {
            SafeFile.Write(path, values.ToJsonString());
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            warn($"The window's size and place could not be kept in {path}: {failure.Message}");
            return false;
        }
    }

    private static int Whole(JsonObject values, string name) =>
        values[name]?.GetValue<int>() ?? throw new JsonException($"no \"{name}\"");
}
