namespace Orbtrail.Contract;

/// <summary>Paths in the database tree: escaped keys joined by "/". Empty steps are ignored.</summary>
public static class DatabasePath
{
    /// <summary>Makes any text one step of a path. Snapshots give keys back unescaped.</summary>
    public static string EscapeKey(string key) =>
        key is "." or ".." ? key.Replace(".", "%2E") : key.Replace("%", "%25").Replace("/", "%2F");

    public static string Join(params IEnumerable<string> keys) => string.Join('/', keys.Select(EscapeKey));

    public static string[] Split(string path) =>
        [.. path.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Uri.UnescapeDataString)];

    /// <summary>The path as it follows a route in an address.</summary>
    public static string ToUrl(string path) => string.Join('/', Split(path).Select(UrlSegment));

    // Escaped twice over, because HTTP stacks undo one layer and then act on the dots and slashes that they find.
    internal static string UrlSegment(string key) => Uri.EscapeDataString(EscapeKey(key));
}
