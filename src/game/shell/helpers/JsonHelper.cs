using System.Text.Json;

namespace Orbtrail.Shell;

/// <summary>Arrays as JSON, wrapped in an object: {"items": [...]}.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions pretty = new(compact) { WriteIndented = true };

    public static T[] FromJson<T>(string? json) =>
        string.IsNullOrWhiteSpace(json) ? [] : JsonSerializer.Deserialize<Wrapper<T>>(json, compact)?.items ?? [];

    /// <summary>Works out how arrays of these types are read, so that the first read of one costs little.</summary>
    public static void Prepare(params Type[] itemTypes) =>
        Resources.PrepareJson(compact, itemTypes.Select(static item => typeof(Wrapper<>).MakeGenericType(item)));

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T> { items = array }, prettyPrint ? pretty : compact);

    /// <summary>The shape in which an array travels.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? items;
    }
}
