namespace Orbtrail.Contract;

/// <summary>The rank ladder, lowest first.</summary>
public enum PlayerRank
{
    NARank,
    Shaman,
    Priest,
    Engineer,
    Alchemist,
    Druid,
    Enchanter,
    Sorcerer,
    Wizard,
    Archmage,
    Warlock,
}
