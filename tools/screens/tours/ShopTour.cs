/*
 * Photographs the shop, charms and wallet for one signed-in player, then the countdown and guest
 * variants. The three helpers share a game and run in order: Shop and Charms close what they open
 * because the next helper taps a main menu button. Wallet leaves its last screen up, and Walk
 * dismisses it before reloading the menu.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Menus;

namespace Orbtrail.Screens;

internal sealed class ShopTour : ITour
{
    public void Walk(Studio studio)
    {
        using var game = Play.SignedIn("MainMenu", studio.Options, p => (p.Gems, p.Tickets, p.Cents) = (1450, 23, 1275));
        Shop(studio, game);
        Charms(studio, game);
        Wallet(studio, game);

        // Counted from the game's own clock, so the countdown does not depend on the day of the
        // run. It comes after Charms, which needs the grab screen open, and the menu is reloaded
        // to show it.
        game.Server.Operator.EditSettings(settings => settings.GrabCharms.OpensAt = game.Clock.GetUtcNow().AddDays(12.9));
        game.Dismiss();
        game.Load("MainMenu");
        studio.Shoot(game, "charms-countdown");
        // Setting the flag directly keeps the same player and session; it stays set for both the
        // wallet and shop shots.
        game.Run(() => SingInController.isGuestUser = true);
        game.Tap("mainMenu.wallet");
        studio.Shoot(game, "wallet-guest");
        game.Tap("CloseMark");
        game.Tap("mainMenu.shop");
        studio.Shoot(game, "shop-guest");
    }

    private static void Shop(Studio studio, Play game)
    {
        game.Run(InsufficientFundsPopup.Show);
        studio.Shoot(game, "shop-insufficient-funds");
        game.Tap("CloseMark");
        game.Tap("mainMenu.shop");
        studio.Shoot(game, "shop");
        game.Tap("BuyPOTION");
        studio.Shoot(game, "shop-confirm");
        game.Confirm();
        game.Tap("BuyARROWS");
        studio.Shoot(game, "shop-not-enough");
        game.Dismiss();
        game.Fill("promo.placeholder", "LANTERN");
        game.Tap("promo.redeem");
        studio.Shoot(game, "shop-gift");
        game.Dismiss();
        // Announced before the tap that triggers it, so the logged error is already expected when
        // it arrives.
        game.ExpectError("False False");
        game.Fill("promo.placeholder", "NO SUCH CODE");
        game.Tap("promo.redeem");
        studio.Shoot(game, "shop-wrong-code");
        game.Dismiss();
        game.Tap("CloseMark");
    }

    private static void Charms(Studio studio, Play game)
    {
        game.Tap("mainMenu.grabCharms");
        studio.Shoot(game, "charms-empty");
        game.Tap("CloseMark");
        // Edited only after the empty shot; the screen is closed and reopened to show the seven
        // charms.
        game.EditPlayer(player => player.Charms = 7);
        game.Tap("mainMenu.grabCharms");
        studio.Shoot(game, "charms-grab");
        game.Tap("CloseMark");
        game.Tap("mainMenu.luckyCharms");
        game.Tap("Charm");
        studio.Shoot(game, "charms");

        // Indexed by the numeric value of RewardTypes, so the order must match the enum. A member
        // valued 5 or more would run past the end.
        LotteryReward[] prizes =
            [new(), new() { usd = 0.01f }, new() { coins = 60 }, new() { gems = 50 }, new() { coins = 300, gems = 150 }];
        foreach (var type in Enum.GetValues<RewardTypes>())
        {
            game.Run(() => LotteryCardCanvas.Show(type, prizes[(int)type]));
            // The early shot, before the longer settle, is taken for one type only; the same card
            // is then shot again.
            if (type == RewardTypes.Loss)
                studio.Shoot(game, "card-back", settleSeconds: 0.6f);
            studio.Shoot(game, $"card-{type}", settleSeconds: 1.8f);
            game.Tap("card.continue");
            // The old card must be gone before the next Show, or two could be on screen together.
            game.WaitUntil(() => game.All<LotteryCardCanvas>().Count == 0);
        }

        game.Tap("CloseMark");
    }

    private static void Wallet(Studio studio, Play game)
    {
        game.Tap("mainMenu.wallet");
        studio.Shoot(game, "wallet-new");
        game.Fill("wallet.email", "ada@example.com");
        game.Tap("wallet.save");
        studio.Shoot(game, "wallet");
        game.Tap("RedeemTen");
        studio.Shoot(game, "wallet-cashed-out");
    }
}
