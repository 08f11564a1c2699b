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

    /// <summary>Null when the language has no record.</summary>
    public static LanguageInfo? Get(LanguageId language)
    {
        var loaded = PerEngine<Dictionary<LanguageId, LanguageInfo?>>.Value;
        if (loaded.TryGetValue(language, out var info))
            return info;

        var path = $"{LanguageManager.GetResourceFolder(language)}{language}LanguageInfo";
        return loaded[language] = Resources.LoadJson<LanguageInfo>(path);
    }

    public static List<LanguageInfo> GetAll() => [.. Enum.GetValues<LanguageId>().Select(Get).OfType<LanguageInfo>()];

    public void UnloadAssets() => (loadedTextData, loadedFont) = (null, null);

    public override string ToString() => $"[LanguageInfo: language - {language}, flag - {flag}, order - {sortOrder}]";
}
