namespace Orbtrail.Contract;

/// <summary>The four power-ups that a player can stock.</summary>
public enum PowerUps
{
    POTION,
    ARROWS,
    ICEBERG,
    FIREBALL,
    UNKNOWN = 999999,
}
