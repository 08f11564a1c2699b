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
}
