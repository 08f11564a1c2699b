/*
 * Follows texts from the files on disk to the labels on screen. LanguageTextData.Read gathers the
 * files of a folder, ToDictionary drops faulty rows, LanguageManager looks keys up and formats
 * them, and the labels follow its current language. The tests share a Play in the Widgets scene,
 * whose log also shows which faults were reported. Expected errors are announced before the step
 * that causes them.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class LanguageTests : IDisposable
{
    private readonly Play game = Play.InScene("Widgets");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_picker_switches_shown_and_hidden_texts_and_stores_the_choice()
    {
        // English comes first of the two languages, so stepping back from it wraps round to
        // Traditional Chinese.
        game.Seconds(0.2f);
        game.Tap("PreviousLanguage");
        Assert.True(game.Shows("主要動作"));
        Assert.Equal(LanguageId.ChineseTraditional, UserDataDictionary.Settings.Language);

        // The league's clock and prizes are Hong Kong's, so its flag stands for Traditional Chinese.
        Assert.True(game.Run(() => game.Find<LanguageButton>().flag.Sprite == NetworkUtils.GetCountry(Flag.HongKong)));

        // This page was not open while the language changed, so its text shows that hidden labels
        // were switched too. The next tap changes the language while the page is open.
        game.Tap("widgets.text");
        Assert.True(game.Shows("星光山巔"));

        game.Tap("NextLanguage");
        Assert.True(game.Shows("Starlit summit"));
    }

    [Fact]
    public void A_language_without_a_table_changes_nothing()
    {
        // Counts the notifications. A refused language must return false, raise no event and leave
        // English current.
        var told = 0;
        LanguageManager.OnLanguageChanged += () => told++;

        Assert.False(LanguageManager.SetLanguage(LanguageId.Thai));
        Assert.Equal((0, LanguageId.English), (told, LanguageManager.currentLanguage));
    }

    /// <summary>
    /// A blank key gives an empty text, and a key without a row serves as the text itself. With the
    /// single argument 5, {0} is filled in and &lt;br&gt; becomes a line break. {1} has no
    /// argument, so formatting fails and the key comes back untouched, &lt;br&gt; included.
    /// </summary>
    [Theory]
    [InlineData("  ", "")]
    [InlineData("no.such.key", "no.such.key")]
    [InlineData("{0} up<br>down", "5 up\r\ndown")]
    [InlineData("{1} up<br>down", "{1} up<br>down")]
    public void A_look_up_always_gives_a_text(string key, string expected)
    {
        game.ExpectError("Format text {1}");
        Assert.Equal(expected, LanguageManager.GetTextFormat(key, 5));
    }

    [Fact]
    public void A_table_reports_faulty_rows_by_line_and_keeps_the_later_duplicate()
    {
        game.ExpectError("English text");
        var table = new LanguageTextData
        {
            languageCode = LanguageId.English,
            textData = [new("a", "old"), null, new(" ", "x"), new("blank", " "), new("a", "new")],
        };

        Assert.Equal(new Dictionary<string, string> { ["a"] = "new" }, table.ToDictionary());
        // The comparison is in order, and the duplicate accounts for two entries: one for its line
        // and one for the texts exchanged.
        Assert.Equal(
            [
                "Found empty English text key value pair at line 2",
                "Found empty English text key at line 3",
                "Duplicated key a for English text at line 5",
                "Override English text: key - a, new - new, old - old",
            ],
            game.Log.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Message));
    }

    [Fact]
    public void A_damaged_file_of_texts_costs_its_own_texts_and_no_others()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("guide.json"), """{ "guide.title": "Welcome" }""");
        // The text is cut off inside a string, so the whole file is unreadable and no part of it
        // may reach the table.
        File.WriteAllText(folder.File("shop.json"), """{ "shop.title": "Sh""");
        game.ExpectError("shop.json");

        var table = LanguageTextData.Read(LanguageId.English, folder.Path);

        Assert.Equal(new Dictionary<string, string> { ["guide.title"] = "Welcome" }, table.ToDictionary());
        Assert.Single(game.Log, entry => entry.Type == LogType.Error);
    }

    /// <summary>
    /// The first four rows are valid JSON of the wrong shape, and the last is an empty file. The
    /// null row matters because it parses without complaint yet yields no object, so catching parse
    /// errors alone would not cover it.
    /// </summary>
    [Theory]
    [InlineData("""["shop.title", "Shop"]""")]
    [InlineData("\"Shop\"")]
    [InlineData("null")]
    [InlineData("12")]
    [InlineData("")]
    public void A_file_of_texts_that_holds_no_keys_and_texts_costs_only_its_own(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("guide.json"), """{ "guide.title": "Welcome" }""");
        File.WriteAllText(folder.File("shop.json"), damaged);
        game.ExpectError("shop.json");

        var table = LanguageTextData.Read(LanguageId.English, folder.Path);

        Assert.Equal(new Dictionary<string, string> { ["guide.title"] = "Welcome" }, table.ToDictionary());
        Assert.Single(game.Log, entry => entry.Type == LogType.Error);
    }

    [Fact]
    public void A_file_of_texts_that_is_gone_by_the_time_it_is_read_costs_only_its_own_texts()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("guide.json"), """{ "guide.title": "Welcome" }""");
        // A link to a missing target is still listed in the folder but fails on opening, which
        // imitates a file deleted between the listing and the reading.
        File.CreateSymbolicLink(folder.File("shop.json"), folder.File("moved-away.json"));
        game.ExpectError("shop.json");

        var table = LanguageTextData.Read(LanguageId.English, folder.Path);

        Assert.Equal(new Dictionary<string, string> { ["guide.title"] = "Welcome" }, table.ToDictionary());
        Assert.Single(game.Log, entry => entry.Type == LogType.Error);
    }

    [Fact]
    public void A_formatted_label_unescapes_its_text_and_its_spacing_follows_the_language()
    {
        game.Seconds(0.2f);
        game.Tap("widgets.text");
        var label = game.Find<FontLineSpacingTweaker>().Require<Label>();
        // The key is a verbatim string, so it holds a backslash and an n as two characters that
        // the label must turn into a line break. The list supplies the 5 for {0}. No frame runs
        // before the check, so setting the fields has to be enough.
        var responser = label.Require<LanguageTextResponser>();
        (responser.isFormatedText, responser.list, responser.textKey) = (true, ["5"], @"{0} up\ndown");
        Assert.Equal(("5 up\ndown", 5), (label.Text, label.Style!.LineSpacing));

        LanguageManager.SetLanguage(LanguageId.ChineseTraditional);
        Assert.Equal(30, label.Style.LineSpacing);
    }

    [Fact]
    public void Texts_with_different_presets_each_keep_their_own()
    {
        game.Tap("widgets.text");
        // Distinct merges equal styles, so two presets that ended up looking the same would lower
        // the count.
        var looks = game.All<FontResponser>().Select(responser => responser.Require<Label>().Style).Distinct();

        // Only the plain title looks like a text without a style.
        Assert.Equal(Enum.GetValues<FontSubStyle>().Length - 1, looks.Count());
    }
}
