using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orbtrail.Engine;

/// <summary>Authored content by resource path: a path below the content folder, without the file's ending.</summary>
public static class Resources
{
    /// <summary>How content files are read: camelCase members, enumerations by name, comments allowed.</summary>
    public static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(), new ColorConverter() },
    };

    /// <summary>Where a file or folder of the content lies on disk.</summary>
    public static string Locate(string relativePath) => Path.GetFullPath(Path.Combine(App.ContentDirectory, relativePath));

    /// <summary>The text of a resource; null when it is missing.</summary>
    public static string? LoadText(string path, string ending = ".txt") =>
        Locate(path + ending) is var file && File.Exists(file) ? File.ReadAllText(file) : null;

    /// <summary>Reads a JSON resource; null when it is missing. A broken one fails with its file and field.</summary>
    public static T? LoadJson<T>(string path) where T : class
    {
        try
        {
            return LoadText(path, ".json") is { } text ? JsonSerializer.Deserialize<T>(text, JsonOptions) : null;
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"{path}.json, at {failure.Path}: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Works out how these types, and every type that they hold, are read and written, and writes and reads a new one of
    /// each, so that the first read of one costs little. Safe on any thread; a type that can't travel as JSON is passed over.
    /// </summary>
    /// <param name="options">The options that will read and write them.</param>
    /// <param name="types">The types to work out.</param>
    /// <param name="asObjects">
    /// They are also written where the declared type is an object, as a dictionary's values are. The first such write of one
    /// looks up every type that it derives from and every interface that it has, which is then worked out here too.
    /// </param>
    public static void PrepareJson(JsonSerializerOptions options, IEnumerable<Type> types, bool asObjects = false)
    {
        // Options that leave the resolver to the default get it when they are first used; until then they answer no shape.
        options.MakeReadOnly(populateMissingResolver: true);
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(asObjects ? types.SelectMany(Ancestry) : types);
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;
            try
            {
                var shape = options.GetTypeInfo(type);
                foreach (var member in shape.Properties)
                    pending.Push(member.PropertyType);
                if (shape.ElementType is { } element)
                    pending.Push(element);
                if (shape.KeyType is { } key)
                    pending.Push(key);

                // The serializer makes the code that creates an object and sets each member when it is first read, and the
                // runtime compiles it when it is first called, on whichever thread reads it; a new one written and read
                // back calls it here.
                if (shape is { Kind: JsonTypeInfoKind.Object, CreateObject: { } create })
                    JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(create(), shape), shape);
            }
            catch (Exception failure) when (
                failure is NotSupportedException or InvalidOperationException or ArgumentException or JsonException)
            {
            }
        }
    }

    private static IEnumerable<Type> Ancestry(Type type)
    {
        for (var ancestor = type; ancestor != null; ancestor = ancestor.BaseType)
            yield return ancestor;
        foreach (var face in type.GetInterfaces())
            yield return face;
    }

    /// <summary>Builds a template of the catalog, outside the scene.</summary>
    public static GameObject LoadTemplate(string path) => GameEngine.Current.Catalog.Template(path)().Owner;

    /// <summary>Builds a template, puts it into the scene and returns its <typeparamref name="T"/>.</summary>
    public static T Instantiate<T>(string path, bool active = true) where T : Component
    {
        var instance = LoadTemplate(path);
        instance.SetActive(active);
        return instance.Spawn().GetAll<T>().First();
    }
}
