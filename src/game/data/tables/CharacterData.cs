using System.Text.Json.Serialization;

namespace Orbtrail.Data;

/// <summary>One playable character. Its name and descriptions are language keys.</summary>
public sealed class CharacterData
{
    public string name = "", description = "", powersDescription = "", weeknessDescription = "";
    public IAPItemIds iapId;
    public CharacterID characterId;
    public Vector3 scaleInCharacterSelect, positionInCharacterSelect, scaleInGame, positionInGame;

    [JsonPropertyName("skeletonData")] public string skeletonPath = "";
    public Sprite? thumbnail;
    public string skeletonGraphicMaterial = "";
    public string startingSkin = "";
    public int price;
    public Currency currency;
    public int minExperience;

    /// <summary>The rank that unlocks the character; <see cref="PlayerRank.NARank"/> when none is needed.</summary>
    public PlayerRank minLevel;
    public Power power, secondPower = Power.UNKNOWN;
    public Weeekness weekness;
    public CharacterUnlockType unlockType;
    public bool unlockedByDefault;

    /// <summary>The animated figure, read when it is first shown.</summary>
    [JsonIgnore, JsonPropertyName("figure")]
    public Figure SkeletonData => Figure.Load(skeletonPath);

    public bool IsLocked() =>
        !unlockedByDefault && minLevel != PlayerRank.NARank && RankingCollection.GetCurrentRank() < minLevel;

    public bool Purchased() => UserDataDictionary.Items.IsCharacterPurchased(characterId) || unlockedByDefault || price == 0;

    public CharacterData Clone() => (CharacterData)MemberwiseClone();
}
