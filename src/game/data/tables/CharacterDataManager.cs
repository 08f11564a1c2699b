/*
 * Finds playable characters by scanning one shared table in order. The lookups return the table's
 * own rows, not copies, so a change to a row is seen by later callers; CharacterData.Clone gives a
 * separate object. A miss is logged and comes back as null or an empty list.
 */
namespace Orbtrail.Data;

/// <summary>The table of playable characters.</summary>
public sealed class CharacterDataManager
{
    public List<CharacterData> items = [];

    public static CharacterDataManager instance => AuthoredTable<CharacterDataManager>.At("DataCollection/CharactersList");

    public static CharacterData? Get(CharacterID id)
    {
        var character = instance.items.Find(row => row.characterId == id);
        // A miss on UNKNOWN gives null without an error in the log.
        if (character == null && id != CharacterID.UNKNOWN)
            Log.Error($"Cannot find character data by id {id}");
        return character;
    }

    public static CharacterData? Find(Predicate<CharacterData> predicate)
    {
        var character = instance.items.Find(predicate);
        if (character == null)
            Log.Error($"Cannot find character data by Predicate {predicate}");
        return character;
    }

    public static List<CharacterData> FindAll(Predicate<CharacterData> predicate)
    {
        var characters = instance.items.FindAll(predicate);
        if (characters.Count == 0)
            Log.Error($"Cannot find any character data by Predicate {predicate}");
        return characters;
    }
}
