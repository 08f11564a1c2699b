/*
 * Loads each language's table and has TextCheck look for missing keys, repeats, unlike
 * placeholders and glyphs that the fonts lack. Used gathers the keys that the game needs from
 * source, data tables, screens and a list of composed ones. The other tests damage the tables or
 * add faulty source on purpose, to prove that the checks report it.
 */
using Orbtrail.Scenes;
using Orbtrail.Shell;
using Row = Orbtrail.Shell.LanguageTextData.LanguageTextKeyValueData;

namespace Orbtrail.Tests;

public sealed class TextContentTests : IDisposable
{
    private readonly Play game = Play.SignedIn();
    private readonly Dictionary<LanguageId, Dictionary<string, string>> tables = LanguageManager.GetAllLanguageInfo()
        .ToDictionary(info => info.language, info => LanguageTextData.Load(info.language)!.ToDictionary());

    private TextCheck Check => new(tables);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryLanguageHasEveryKey() => Assert.Equal("", string.Join('\n', Check.Missing(Used())));

    /// <summary>
    /// Works on the rows as loaded, since a dictionary has one value for a key and can't show a
    /// repeat.
    /// </summary>
    [Fact]
    public void NoLanguageGivesAKeyTwice() => Assert.Empty(TextCheck.Repeated(LanguageManager.GetAllLanguageInfo()
        .ToDictionary(info => info.language, info => LanguageTextData.Load(info.language)!.textData!.OfType<Row>().ToList())));

    [Fact]
    public void TheLanguagesAgreeOnPlaceholders() => Assert.Empty(Check.UnlikePlaceholders());

    [Fact]
    public void TheShippedFontsHaveEveryGlyph()
    {
        var languages = LanguageManager.GetAllLanguageInfo();
        // A language's name for itself isn't in its table, so it is added under a made-up key for
        // the glyph check to cover.
        languages.ForEach(info => tables[info.language]["its own name"] = info.localizedLanguageName);

        Assert.Empty(Check.MissingGlyphs([Theme.DisplayFont, Theme.SentenceFont, .. languages.Select(info => info.font!)]));
    }

    [Fact]
    public void AKeyThatIsLostFromEveryLanguageIsMissed()
    {
        // One for each way of using a key: looked up, in a dialog, on a button, in a table, put together.
        string[] keys =
            ["scoreWarning", "guestMsg", "pause.resume", "character.DAZA.name", "gems", "bonus.FireBall", "guide.aim.tip"];
        // Remove gives true only for a key that was there, so this also fails when a key in the
        // list goes out of date.
        foreach (var table in tables.Values)
            Assert.All(keys, key => Assert.True(table.Remove(key)));

        // With the keys gone from all tables, comparing languages reveals nothing: only Used can
        // still name them.
        var expected = tables.Keys.SelectMany(language => keys.Select(key => $"{language} lacks {key}"));
        Assert.Equal(expected.Order(), Check.Missing(Used()).Order());
    }

    [Fact]
    public void AMistypedKeyIsFoundInTheSource()
    {
        // Beside the three mistakes stand texts that must not be reported: one in a comment, the
        // real key "No", the argument of a nested call and a file name.
        var mistyped = new SourceFile("""
            // Title("inComment")
            Row(Title(won ? "Yess" : "No"), IconButton(Find(1, "icon"), "Bak"), Pick("shop.tilte"), Pick("notes.txt"));
            """);

        var used = UsedKeys.InSource([.. ShippedContent.Sources, mistyped], tables[LanguageId.English].Keys);

        // Order compares by culture here, which puts "shop.tilte" before "Yess"; an ordinal order
        // would reverse them.
        Assert.Equal(["Bak", "shop.tilte", "Yess"], used.Except(tables[LanguageId.English].Keys).Order());
    }

    [Fact]
    public void ACarelessTranslationIsFound()
    {
        // The one line expected for this key holds only while English and Traditional Chinese are
        // the only languages.
        tables[LanguageId.English]["alone"] = "Only here";
        // The dragon takes two chars but is one rune, so it is reported once, as U+1F409.
        tables[LanguageId.ChineseTraditional]["scoreWarning"] = "{1} \U0001F409";

        Assert.Equal(["ChineseTraditional lacks alone"], Check.Missing([]));
        Assert.Equal(["scoreWarning"], Check.UnlikePlaceholders());
        Assert.Equal(["U+1F409 in ChineseTraditional scoreWarning"], Check.MissingGlyphs(Theme.DisplayFont));

        var twice = LanguageTextData.ReadRows("""{ "alone": "Only here", "other": "Else", "alone": "Here alone" }""");
        Assert.Equal(["English repeats alone"], TextCheck.Repeated(new() { [LanguageId.English] = twice }));
    }

    /// <summary>
    /// The source search gets English's keys as they are at the call, so a test that changes the
    /// tables first changes this input too.
    /// </summary>
    private IEnumerable<string> Used() =>
    [
        .. UsedKeys.InSource(ShippedContent.Sources, tables[LanguageId.English].Keys),
        .. UsedKeys.InTables(ShippedContent.TableEntries),
        .. game.Run(() => UsedKeys.OnScreens(game.Engine.Catalog)),
        .. UsedKeys.Composed,
    ];
}
