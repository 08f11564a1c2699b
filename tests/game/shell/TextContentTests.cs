/*
 * Treats the shipped content as data and collects whatever breaks a rule into a sequence that must
 * be empty, so a failure names the offenders. Table loads one language, and Outline reduces it to
 * keys and placeholders for comparison.
 */
using System.Text;
using System.Text.RegularExpressions;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

/// <summary>Checks the shipped language tables against each other, the fonts and the screens.</summary>
public sealed class TextContentTests : IDisposable
{
    private readonly Play game = Play.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_language_has_the_same_keys_with_the_same_placeholders()
    {
        var english = Outline(LanguageId.English);
        foreach (var info in LanguageManager.GetAllLanguageInfo())
        {
            // Except works in one direction only, so both are needed: first for rows missing from
            // the other language, then for rows English lacks.
            Assert.Empty(english.Except(Outline(info.language)));
            Assert.Empty(Outline(info.language).Except(english));
        }
    }

    [Fact]
    public void The_shipped_fonts_have_every_character_of_every_text()
    {
        // Runes keep a character made of two UTF-16 units whole. Control characters such as line
        // breaks need no glyph.
        var missing =
            from info in LanguageManager.GetAllLanguageInfo()
            from text in Table(info.language).Values.Append(info.localizedLanguageName)
            from character in text.EnumerateRunes()
            where !Rune.IsControl(character) && !info.font!.Covers(character.Value)
            select $"{character} in {text}";

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_label_of_every_scene_and_pop_up_has_a_text()
    {
        var catalog = game.Engine.Catalog;
        var keys = catalog.SceneNames.SelectMany(scene => catalog.Scene(scene)())
            .Concat(catalog.TemplatePaths.Select(Resources.LoadTemplate))
            .SelectMany(item => item.GetAll<LanguageTextResponser>())
            .Select(label => label.textID)
            .Where(key => key != "")
            .ToHashSet();

        // Guards the check below, which would pass on an empty set if the walk found no labels.
        Assert.Contains("signin.guest", keys);
        Assert.Empty(keys.Except(Table(LanguageId.English).Keys));
    }

    private static Dictionary<string, string> Table(LanguageId language) => LanguageTextData.Load(language)!.ToDictionary();

    private static List<string> Outline(LanguageId language) =>
        [.. Table(language).Select(row => $"{row.Key} {string.Concat(Placeholders(row.Value))}")];

    /// <summary>
    /// Leaves out the closing brace and any format, so {0} and {0:N0} count as equal. Repeats and
    /// order are ignored too: "{1} of {0}" gives {0 and {1.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Regex.Matches(text, @"\{\d+").Select(match => match.Value).Distinct().Order();
}
