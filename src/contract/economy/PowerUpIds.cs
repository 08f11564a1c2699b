namespace Orbtrail.Contract;

/// <summary>The names by which routes and the items record know the power-ups.</summary>
public static class PowerUpIds
{
    public static IReadOnlyList<string> All { get; } = ["potions", "arrows", "icebergs", "fireballs"];

    public static string ItemId(this PowerUps powerUp) => All[(int)powerUp];
}
