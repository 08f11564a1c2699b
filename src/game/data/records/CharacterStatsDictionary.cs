/*
 * Keeps the children under their characters' enum names, which are also their database keys. The
 * base constructor runs LoadDefault, which relies on owner and fieldInfo being set before it.
 */
namespace Orbtrail.Data;

/// <summary>One <see cref="CharacterStats"/> for each playable character.</summary>
[DictionalizeNodeKeyType(typeof(CharacterID))]
public sealed class CharacterStatsDictionary(FirebaseDictionalizer parent, StoredField holder)
    : DictionaryOfDictionalizer<CharacterStats>(parent, holder)
{
    public CharacterStats Get(CharacterID id) => id == CharacterID.UNKNOWN
        ? throw new ArgumentException("CharacterStatsDictionary.Get Fail: Character id is UNKNOW.")
        : GetOrAdd($"{id}", () => new CharacterStats(id, owner, fieldInfo));

    public override void LoadDefault()
    {
        // Get throws for UNKNOWN, so letting it through would make building the collection fail.
        foreach (var id in Enum.GetValues<CharacterID>().Where(id => id != CharacterID.UNKNOWN))
            Get(id);
    }
}
