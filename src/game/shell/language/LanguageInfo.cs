using System.Text.Json.Serialization;

namespace Orbtrail.Shell;

/// <summary>A language on offer, with its table and font, which load on first use.</summary>
public sealed class LanguageInfo
{
    public LanguageId language;
    public Flag flag;
    public int sortOrder;
    public string localizedLanguageName = "";
    public bool enabled;

    private LanguageTextData? loadedTextData;
    private Font? loadedFont;

    [JsonIgnore]
    public LanguageTextData? textData => loadedTextData ??= LanguageTextData.Load(language);

    [JsonIgnore]
    public Font? font => loadedFont ??= Resources.LoadJson<Font>($"LanguageFonts/{language}BoldFont");

    /// <summary>Null when the language has no record, or one that can't be read.</summary>
    public static LanguageInfo? Get(LanguageId language)
    {
        var loaded = PerEngine<Dictionary<LanguageId, LanguageInfo?>>.Value;
        if (loaded.TryGetValue(language, out var info))
            return info;

        return loaded[language] = ReadOrNone(language);
    }

    /// <summary>
    /// Reads every language's record and keeps none of them, so that it may run on any thread. One that can't be read is
    /// left out, for <see cref="Get"/> to report where the game needs it, as it would have without this.
    /// </summary>
    public static Dictionary<LanguageId, LanguageInfo?> ReadAll()
    {
        Dictionary<LanguageId, LanguageInfo?> read = [];
        foreach (var language in Enum.GetValues<LanguageId>())
        {
            try
            {
                read[language] = Read(language);
            }
            catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
            {
            }
        }

        return read;
    }

    /// <summary>
    /// Keeps records read elsewhere for the languages that have none yet. One that is kept already stays, since it may hold
    /// its language's table and font.
    /// </summary>
    public static void Keep(IReadOnlyDictionary<LanguageId, LanguageInfo?> read)
    {
        var loaded = PerEngine<Dictionary<LanguageId, LanguageInfo?>>.Value;
        foreach (var (language, info) in read)
            loaded.TryAdd(language, info);
    }

    public static List<LanguageInfo> GetAll() => [.. Enum.GetValues<LanguageId>().Select(Get).OfType<LanguageInfo>()];

    public void UnloadAssets() => (loadedTextData, loadedFont) = (null, null);

    public override string ToString() => $"[LanguageInfo: language - {language}, flag - {flag}, order - {sortOrder}]";

    /// <summary>A damaged record costs only its own language, which is then not offered.</summary>
    private static LanguageInfo? ReadOrNone(LanguageId language)
    {
        try
        {
            return Read(language);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The record of the language {language} can't be read, so the game doesn't offer it; installing the " +
                $"game again mends it. ({failure.Message})");
            return null;
        }
    }

    private static LanguageInfo? Read(LanguageId language) =>
        Resources.LoadJson<LanguageInfo>($"{LanguageManager.GetResourceFolder(language)}{language}LanguageInfo");
}
