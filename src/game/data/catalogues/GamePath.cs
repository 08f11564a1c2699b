namespace Orbtrail.Data;

/// <summary>Reads the paths by which catalogues name their resources.</summary>
public static class GamePath
{
    private const string ResourcesFolder = "Resources/";
    private const int EndingLength = 4;

    /// <summary>What follows the first "Resources/", less the dot and the three letters of the ending.</summary>
    public static string AssetPathToResourcePath(string assetPath) =>
        assetPath[(assetPath.IndexOf(ResourcesFolder, StringComparison.Ordinal) + ResourcesFolder.Length)..^EndingLength];
}
