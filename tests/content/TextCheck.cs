using System.Text.RegularExpressions;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

/// <summary>Finds what is wrong with the languages' tables.</summary>
internal sealed partial class TextCheck(Dictionary<LanguageId, Dictionary<string, string>> tables)
{
    private IEnumerable<string> Keys => tables.Values.SelectMany(table => table.Keys).Distinct();

    /// <summary>The keys that are used, or that another language has, and that a language lacks.</summary>
    public IEnumerable<string> Missing(IEnumerable<string> used) =>
        from key in Keys.Union(used)
        from table in tables
        where !table.Value.ContainsKey(key)
        select $"{table.Key} lacks {key}";

    public IEnumerable<string> UnlikePlaceholders() => tables.Values.SelectMany(table => table)
        .GroupBy(row => row.Key, row => PlaceholdersOf(row.Value))
        .Where(texts => texts.Distinct().Count() > 1)
        .Select(texts => texts.Key);

    public IEnumerable<string> MissingGlyphs(params Font[] fonts) =>
        from table in tables
        from row in table.Value
        from glyph in row.Value.EnumerateRunes().Distinct()
        where glyph.Value != '\n' && !fonts.All(font => font.Covers(glyph.Value))
        select $"U+{glyph.Value:X} in {table.Key} {row.Key}";

    /// <summary>The keys that a language's files give more than once, where all but the last would be lost.</summary>
    public static IEnumerable<string> Repeated(Dictionary<LanguageId, List<LanguageTextData.LanguageTextKeyValueData>> tables) =>
        from table in tables
        from rows in table.Value.GroupBy(row => row.key)
        where rows.Count() > 1
        let key = rows.Key
        select $"{table.Key} repeats {key}";

    private static string PlaceholdersOf(string text) =>
        string.Join(' ', Placeholder().Matches(text).Select(found => found.Value).Distinct().Order());

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();
}
