/*
 * Looks up texts by key in one table in memory, kept with its language and the subscribers in an
 * instance per engine. SetLanguage loads through InitLanguage and only then calls the subscribers,
 * so they already read the new texts. A lookup that fails gives back the key.
 */
using System.Globalization;

namespace Orbtrail.Shell;

/// <summary>The texts of the current language. Every run starts in English.</summary>
public sealed class LanguageManager
{
    /// <summary>What a spreadsheet exports for a broken cell.</summary>
    private const string BrokenText = "#VALUE!";

    /// <summary>
    /// Adding to a delegate field reads, combines and writes back; the lock keeps two threads from
    /// losing each other's handler.
    /// </summary>
    private readonly Lock subscribersGate = new();
    private Dictionary<string, string> languageMap = [];
    private LanguageId language;
    private LanguageMgrHandler? subscribers;

    public LanguageManager() => InitLanguage(LanguageId.English);

    public delegate void LanguageMgrHandler();

    public static event LanguageMgrHandler OnLanguageChanged
    {
        add
        {
            lock (Instance.subscribersGate)
                Instance.subscribers += value;
        }

        remove
        {
            lock (Instance.subscribersGate)
                Instance.subscribers -= value;
        }
    }

    public static LanguageId currentLanguage
    {
        get => Instance.language;
        // Changes the id alone: the table stays and no subscriber is told, unlike with
        // SetLanguage.
        set => Instance.language = value;
    }

    private static LanguageManager Instance => PerEngine<LanguageManager>.Value;

    /// <summary>The text of a key; the key itself when the table lacks it.</summary>
    public static string GetText(string? key) =>
        string.IsNullOrWhiteSpace(key) ? ""
        : Instance.languageMap.TryGetValue(key, out var text) && text != BrokenText ? text
        : key;

    /// <summary>The text of a key with its placeholders filled, and its line-break marks made line breaks.</summary>
    public static string GetTextFormat(string? key, params object?[]? args)
    {
        var text = GetText(key);
        try
        {
            // Without arguments string.Format is skipped, so braces in the text stay as they are.
            var formatted = args is null or [] ? text : string.Format(CultureInfo.InvariantCulture, text, args);
            return formatted.Replace("<br>", "\r\n", StringComparison.Ordinal);
        }
        catch (FormatException failure)
        {
            Log.Error($"Format text {key} - {text} in {currentLanguage} fail: {failure.Message}");
            return text;
        }
    }

    public static string? TryGetTextWithFormat(string? key, params object?[] args)
    {
        if (string.IsNullOrEmpty(key))
            return key;

        var text = GetText(key);
        // A text without the exact mark {0} comes back as it is. A FormatException reaches the
        // caller here, whereas GetTextFormat logs it.
        return text.Contains("{0}", StringComparison.Ordinal) ? string.Format(CultureInfo.InvariantCulture, text, args) : text;
    }

    /// <summary>
    /// Asks the table directly, since GetText would return the key and so hide a missing text.
    /// </summary>
    public static bool IsNullOrEmpty(string? key) =>
        string.IsNullOrWhiteSpace(key) || string.IsNullOrWhiteSpace(Instance.languageMap.GetValueOrDefault(key));

    /// <summary>Switches the language and tells the subscribers; false when it has no table.</summary>
    public static bool SetLanguage(LanguageId language)
    {
        // Read first, because InitLanguage overwrites it.
        var previous = currentLanguage;
        if (!Instance.InitLanguage(language))
            return false;

        InvokeLanguageChage();
        // The old table and font go only after the subscribers have run, and stay when the same
        // language is set again.
        if (previous != language)
            LanguageInfo.Get(previous)?.UnloadAssets();
        return true;
    }

    /// <summary>
    /// Delegates are immutable, so a handler added or removed during this call counts from the next
    /// one.
    /// </summary>
    public static void InvokeLanguageChage() => Instance.subscribers?.Invoke();

    public static List<LanguageInfo> GetAllLanguageInfo() =>
        [.. LanguageInfo.GetAll().Where(info => info.enabled).OrderBy(info => info.sortOrder)];

    public static Font? GetBoldFont(LanguageId language)
    {
        var info = LanguageInfo.Get(language);
        if (info == null)
            Log.Error($"Cannot get bold font for language: {language}");
        return info?.font;
    }

    public static LanguageTextData? GetTextData(LanguageId language) => LanguageInfo.Get(language)?.textData;

    public static string GetResourceFolder(LanguageId language) => $"Languages/{language}/";

    /// <summary>
    /// Replaces table and id together, once the table has loaded; on failure the previous language
    /// stays in use.
    /// </summary>
    public bool InitLanguage(LanguageId language)
    {
        if (LanguageTextData.Load(language) is not { } table)
            return false;

        (languageMap, this.language) = (table.ToDictionary(), language);
        return true;
    }
}
