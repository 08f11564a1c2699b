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
        if (!Directory.Exists(Resources.Locate(path)))
            return null;

        var rows = Directory.GetFiles(Resources.Locate(path), "*.json")
            .Order(StringComparer.Ordinal)
            .Select(Path.GetFileNameWithoutExtension)
            .SelectMany(feature => Resources.LoadJson<OrderedDictionary<string, string>>($"{path}/{feature}")!)
            .Select(row => new LanguageTextKeyValueData(row.Key, row.Value, null));
        return new LanguageTextData { languageCode = language, textData = [.. rows] };
    }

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
