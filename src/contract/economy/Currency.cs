namespace Orbtrail.Contract;

/// <summary>What a player can hold and pay with.</summary>
public enum Currency
{
    COINS,
    GEMS,
    TICKETS,
    USD,
}
