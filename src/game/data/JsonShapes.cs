using Orbtrail.Match;
using Orbtrail.Scenes;
using Orbtrail.Shell;

namespace Orbtrail.Data;

/// <summary>
/// The shapes of the JSON that the game reads: the content's tables, the back end's replies and its configuration. The
/// preloader works them out behind the title, and reads the tables, so that no scene or reply has to stop for it.
/// </summary>
internal static class JsonShapes
{
    private static readonly Type[] content =
    [
        typeof(LevelFile), typeof(Economy), typeof(RankingCollection), typeof(CharacterDataManager), typeof(CurrencyCollection),
        typeof(MusicInfo.GameItemCollection), typeof(FontSubStyleCollection), typeof(CommonSoundSfx), typeof(LanguageInfo),
        typeof(Font), typeof(TextMaterial),
    ];

    public static void Prepare()
    {
        Resources.PrepareJson(Resources.JsonOptions, content);

        // Every record of the contract may travel between game and back end.
        Resources.PrepareJson(ContractJson.Wire, typeof(ContractJson).Assembly.GetExportedTypes().Where(IsRecord));

        // The database's updates, a path to each value, and the values that they hold.
        Resources.PrepareJson(
            ContractJson.Wire,
            [typeof(IReadOnlyDictionary<string, object?>), typeof(Dictionary<string, object?>), typeof(int), typeof(long),
                typeof(string), typeof(bool), typeof(double)],
            asObjects: true);
        JsonHelper.Prepare(typeof(LeageRewardData), typeof(LeaderBoardHistoryItem), typeof(PromoCodeData));

        // The first scenes show what these hold.
        _ = (CharacterDataManager.instance, RankingCollection.instance, CurrencyCollection.instance, EconomyTable.instance);

        // A level read once sets up how its parts are read, which the first match would otherwise wait for while it is built.
        _ = Resources.LoadJson<LevelFile>($"{LevelFile.Folder}/{MatchNames.LevelPrefix}1");
    }

    private static bool IsRecord(Type type) =>
        type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } && type.GetMethod("<Clone>$") != null;
}
