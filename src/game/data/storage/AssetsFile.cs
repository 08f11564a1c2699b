using System.Text.Json;

namespace Vessa.IO;

/// <summary>Reads and writes whole text files.</summary>
public static class AssetsFile
{
    public static string GetFullPath(string path, PathType type) => type switch
    {
        PathType.PERSISTENCE => $"{App.DataDirectory}/{path}",
        PathType.RESOURCES => $"{App.ContentDirectory}/{path}",
        PathType.STREAMING_ASSETS => $"{App.ContentDirectory}/StreamingAssets/{path}",
        _ => path,
    };

    public static bool IsExist(string path, PathType type) => File.Exists(GetFullPath(path, type));

    /// <summary>A save that fails throws, and leaves the old file whole.</summary>
    public static bool Save(string data, string path, PathType type)
    {
        SafeFile.Write(Path.GetFullPath(GetFullPath(path, type) + (type == PathType.RESOURCES ? ".txt" : "")), data);
        return true;
    }

    public static string Load(string path, PathType type) => type == PathType.RESOURCES
        ? Resources.LoadText(path) ?? throw new FileNotFoundException($"The text resource \"{path}\" is missing.")
        : File.ReadAllText(GetFullPath(path, type));

    /// <summary>Returns the failure, or null when the object was saved.</summary>
    public static Exception? SaveJson(object obj, string path, PathType type) =>
        FailureOf(() => Save(JsonSerializer.Serialize(obj, Resources.JsonOptions), path, type));

    /// <summary>Null when the file can't be read or parsed.</summary>
    public static T? LoadJson<T>(string path, PathType type) where T : class
    {
        T? result = null;
        FailureOf(() => result = JsonSerializer.Deserialize<T>(Load(path, type), Resources.JsonOptions));
        return result;
    }

    /// <summary>Returns the failure, or null when the file is gone.</summary>
    public static Exception? Delete(string path, PathType type) => FailureOf(() => File.Delete(GetFullPath(path, type)));

    private static Exception? FailureOf(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }
}
