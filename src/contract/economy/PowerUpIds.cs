namespace Orbtrail.Contract;

/// <summary>The names by which routes and the items record know the power-ups.</summary>
public static class PowerUpIds
{
    private static readonly string[] Names = ["potions", "arrows", "icebergs", "fireballs"];

    public static string ItemId(this PowerUps powerUp) => Names[(int)powerUp];

    public static PowerUps? Find(string itemId) => Array.IndexOf(Names, itemId) is >= 0 and var index ? (PowerUps)index : null;
}
