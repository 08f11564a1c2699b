/*
 * Links one character to their adventure levels: the character's name is the storage key, and
 * level lookups are passed on to the GameLevelDictionary node.
 */
namespace Orbtrail.Data;

/// <summary>One character's way through an adventure.</summary>
public sealed class AdventureProgress(string characterName, FirebaseDictionalizer? parent, StoredField? holder)
    : FirebaseDictionalizer(parent, holder)
{
    [DictionalizeNode] private GameLevelDictionary level = null!;

    public override string keyName => characterName;

    /// <summary>
    /// An id outside 0 to 11 throws ArgumentException from the dictionary.
    /// </summary>
    public GameLevel GetGameLevel(int id) => level.Get(id);
}
