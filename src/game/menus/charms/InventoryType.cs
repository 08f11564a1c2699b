namespace Orbtrail.Menus;

/// <summary>The two kinds of charm: lucky charms win coins and gems, grab charms win dollars.</summary>
public enum InventoryType
{
    LuckyCharms,
    GrabCharms,
}
