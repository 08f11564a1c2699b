/*
 * Stores the ink percentage of one level, whose number serves as both LevelId and, in text form,
 * the storage key.
 */
namespace Orbtrail.Data;

/// <summary>The progress in one adventure level.</summary>
public sealed class GameLevel(int levelId, FirebaseDictionalizer? parent, StoredField? holder)
    : FirebaseDictionalizer(parent, holder)
{
    [Dictionalizable] public int InkPercentage { get; set => ReportNow(field = value); }

    public int LevelId => levelId;

    /// <summary>
    /// Uses the same conversion as GameLevelDictionary.Get, so a level's own key equals its key
    /// there.
    /// </summary>
    public override string keyName => ValueKinds.TextOf(LevelId);
}
