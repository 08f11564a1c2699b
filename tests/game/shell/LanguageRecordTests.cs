/*
 * Covers how language records read on a worker thread join those the game already holds, and what
 * the picker does when one record cannot be read. Each access to the game's own records goes
 * through game.Run, while ReadAll runs outside it. The second test starts another Play on a
 * changed copy of the content.
 */
using Orbtrail.Contract;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

/// <summary>The languages' records, which the sign-in screen has read on another thread by the time it is built.</summary>
public sealed class LanguageRecordTests : IDisposable
{
    private readonly Play game = Play.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task Records_read_elsewhere_are_kept_only_for_the_languages_that_have_none_yet()
    {
        // English is fetched before the bulk read, so it is the one language for which Keep must
        // discard the newly read record, together with its table.
        var english = game.Run(() => LanguageInfo.Get(LanguageId.English)!);
        var table = game.Run(() => english.textData);
        var read = await Task.Run(LanguageInfo.ReadAll);

        game.Run(() => LanguageInfo.Keep(read));

        Assert.All(Enum.GetValues<LanguageId>(), language => Assert.Same(
            language == LanguageId.English ? english : read[language], game.Run(() => LanguageInfo.Get(language))));
        Assert.Same(table, game.Run(() => LanguageInfo.Get(LanguageId.English)!.textData));
        Assert.Equal(
            [(LanguageId.English, Flag.UnitedKingdom), (LanguageId.ChineseTraditional, Flag.HongKong)],
            game.Run(LanguageManager.GetAllLanguageInfo).Select(info => (info.language, info.flag)));
    }

    [Fact]
    public void A_damaged_record_leaves_its_language_out_of_the_picker_and_the_others_in()
    {
        // The JSON breaks off inside a string and cannot be parsed. English is then alone in the
        // picker, so neither arrow has anywhere to go.
        using var content = new ContentCopy()
            .Write("Languages/ChineseTraditional/ChineseTraditionalLanguageInfo.json", """{ "language": "Chin""");
        using var damaged = Play.Empty(new PlayOptions { ContentDirectory = content.Path });
        damaged.ExpectError("ChineseTraditionalLanguageInfo");
        damaged.Load("Widgets");
        damaged.Seconds(0.2f);

        Assert.Equal(
            (true, false, false),
            (damaged.Shows("English"), damaged.CanTap("PreviousLanguage"), damaged.CanTap("NextLanguage")));
        Assert.Single(damaged.Log, entry => entry.Type == LogType.Error);
    }
}
