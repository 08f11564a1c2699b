/*
 * Keeps levels under the text form of their number and creates them on demand. Get checks the
 * range and then finds or adds the level, and LoadDefault calls it for every valid id so that the
 * full set exists.
 */
namespace Orbtrail.Data;

/// <summary>The twelve levels of an adventure.</summary>
[DictionalizeNodeKeyType(typeof(int))]
public sealed class GameLevelDictionary(FirebaseDictionalizer parent, StoredField holder)
    : DictionaryOfDictionalizer<GameLevel>(parent, holder)
{
    public const int MIN_LEVEL_ID = 0;
    public const int MAX_LEVEL_ID = 11;

    /// <summary>
    /// Both limits are valid ids: 0 and 11 pass, -1 and 12 throw. The range check comes first, so a
    /// bad id never adds an entry.
    /// </summary>
    public GameLevel Get(int id) => id is < MIN_LEVEL_ID or > MAX_LEVEL_ID
        ? throw new ArgumentException($"GetGameLevel Fail: Level Id must between {MIN_LEVEL_ID} and {MAX_LEVEL_ID}.")
        : GetOrAdd(ValueKinds.TextOf(id), () => new GameLevel(id, owner, fieldInfo));

    public override void LoadDefault()
    {
        // The upper limit is included, which gives twelve levels. Those already present are kept,
        // since Get adds only missing ones.
        for (var id = MIN_LEVEL_ID; id <= MAX_LEVEL_ID; id++)
            Get(id);
    }
}
