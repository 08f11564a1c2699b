using System.Globalization;

namespace Orbtrail.Data;

/// <summary>One currency. Its names are language keys.</summary>
public sealed class CurrencyData
{
    public Currency id;
    public Sprite? icon;
    public string unitName = "";
    public string pluralName = "";

    public string? TitleCaseUnitName => TitleCase(unitName);

    public string? TitleCasePluralName => TitleCase(pluralName);

    // The invariant culture cases words as American English does, and exists on every machine.
    private static string? TitleCase(string key) =>
        LanguageManager.GetText(key) is { Length: > 0 } text ? CultureInfo.InvariantCulture.TextInfo.ToTitleCase(text) : null;
}
