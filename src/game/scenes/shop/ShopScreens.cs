/*
 * Registers the templates of the shop, insufficient-funds, inventory, card and wallet popups. It
 * passes the builders without calling them, so registering builds nothing, and the paths must
 * match those by which the popups are requested.
 */
namespace Orbtrail.Scenes;

/// <summary>The pop-ups in which a player spends and collects.</summary>
internal static class ShopScreens
{
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate("DynamicUI/ShopCanvas", ShopPopup.Build);
        catalog.AddTemplate("DynamicUI/InsufficientFundsPopup", ShopPopup.BuildInsufficientFunds);
        catalog.AddTemplate("DynamicUI/InventoryCanvas", InventoryPopup.Build);
        catalog.AddTemplate("DynamicUI/LotteryCardCanvas", RewardCardPopup.Build);
        catalog.AddTemplate("DynamicUI/ContactInfoCanvas", WalletPopup.Build);
    }
}
