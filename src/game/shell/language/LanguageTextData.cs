using System.Text.Json;

namespace Orbtrail.Shell;

/// <summary>A language's text table. On disk it is a folder with one file of keys and texts for each feature.</summary>
public sealed class LanguageTextData
{
    public LanguageId languageCode;
    public List<LanguageTextKeyValueData?>? textData;

    /// <summary>Null when the language has no table.</summary>
    public static LanguageTextData? Load(LanguageId language)
    {
        var path = $"{LanguageManager.GetResourceFolder(language)}{language}TextData";
        return Directory.Exists(Resources.Locate(path)) ? Read(language, path) : null;
    }

    /// <summary>A feature's file that can't be read costs its own texts, whose keys show in their place, and no other.</summary>
    internal static LanguageTextData Read(LanguageId language, string path)
    {
        var rows = Directory.GetFiles(Resources.Locate(path), "*.json")
            .Order(StringComparer.Ordinal)
            .Select(Path.GetFileNameWithoutExtension)
            .SelectMany(feature => ReadFeatureOrNone($"{path}/{feature}"));
        return new LanguageTextData { languageCode = language, textData = [.. rows] };
    }

    /// <summary>
    /// The rows of one feature's file, in their order. A key that the file gives twice stays two rows, so that the table
    /// reports it rather than a reader of the file dropping one unseen.
    /// </summary>
    internal static List<LanguageTextKeyValueData> ReadRows(string json)
    {
        using var file = JsonDocument.Parse(json, new JsonDocumentOptions
        {
            AllowTrailingCommas = Resources.JsonOptions.AllowTrailingCommas,
            CommentHandling = Resources.JsonOptions.ReadCommentHandling,
        });
        if (file.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException(
                $"It holds {file.RootElement.ValueKind}, not an object of keys and texts.", "$", null, null);
        }

        return [.. file.RootElement.EnumerateObject().Select(row => new LanguageTextKeyValueData(row.Name, TextOf(row), null))];
    }

    private static List<LanguageTextKeyValueData> ReadFeature(string path)
    {
        try
        {
            return ReadRows(Resources.LoadText(path, ".json") ?? throw new FileNotFoundException("It is gone.", $"{path}.json"));
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"{path}.json, at {failure.Path}: {failure.Message}", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Another program may hold the file, as some virus scanners do, or it went while the folder was read.
            throw new InvalidDataException($"{path}.json: {failure.Message}", failure);
        }
    }

    private static List<LanguageTextKeyValueData> ReadFeatureOrNone(string path)
    {
        try
        {
            return ReadFeature(path);
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"A file of texts can't be read, so its keys show in their place; installing the game again mends it. " +
                $"({failure.Message})");
            return [];
        }
    }

    private static string? TextOf(JsonProperty row) => row.Value.ValueKind is JsonValueKind.String or JsonValueKind.Null
        ? row.Value.GetString()
        : throw new JsonException($"The text of \"{row.Name}\" is not a string.", row.Name, null, null);

    public Dictionary<string, string> ToDictionary()
    {
        Dictionary<string, string> map = [];
        foreach (var (index, row) in (textData ?? []).Index())
            Add(map, row, line: index + 1);
        return map;
    }

    private void Add(Dictionary<string, string> map, LanguageTextKeyValueData? row, int line)
    {
        if (row == null)
        {
            Log.Error($"Found empty {languageCode} text key value pair at line {line}");
        }
        else if (string.IsNullOrWhiteSpace(row.key))
        {
            Log.Error($"Found empty {languageCode} text key at line {line}");
        }
        else if (!string.IsNullOrWhiteSpace(row.text))
        {
            if (map.TryGetValue(row.key, out var old))
            {
                Log.Error($"Duplicated key {row.key} for {languageCode} text at line {line}");
                Log.Error($"Override {languageCode} text: key - {row.key}, new - {row.text}, old - {old}");
            }

            map[row.key] = row.text;
        }
    }

    /// <summary>One row of the table; the comment is for translators.</summary>
    public sealed record LanguageTextKeyValueData(string? key = null, string? text = null, string? comment = null);
}
