namespace Orbtrail.Contract;

/// <summary>Kinds of reward. A name is the unit word of reward messages.</summary>
public enum Unlockable
{
    None,
    Gem,
    Coin,
    Character,
}
