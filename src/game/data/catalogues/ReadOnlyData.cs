/*
 * Deserializes a content file into a T, either into the data field of a component or straight
 * through Read, which the catalogues call. JSON that holds only null throws instead of passing a
 * null record on.
 */
using System.Text.Json;
using Vessa.IO;

namespace Orbtrail.Data;

/// <summary>Reads a read-only data file of the content into a record.</summary>
public class ReadOnlyData<T> : Component where T : class
{
    public string path = "";
    public bool loadAtAwake = true;
    public T? data;

    public void Load() => data = Read(path);

    internal static T Read(string resourcePath) =>
        JsonSerializer.Deserialize<T>(ReadOnlyDataFile.Load(resourcePath, PathType.RESOURCES), Resources.JsonOptions)
        ?? throw new InvalidDataException($"\"{resourcePath}\" holds no record.");

    protected override void OnCreate()
    {
        if (loadAtAwake)
            Load();
    }
}
