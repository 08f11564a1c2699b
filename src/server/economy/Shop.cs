/*
 * Sells power-ups and characters and takes used power-ups off the stock. Each rule first looks up
 * what the route's argument names, then makes its checks, and changes the player last. Pay throws
 * when the balance is short, so it comes before the goods are handed over.
 */
namespace Orbtrail.Server;

/// <summary>Buying power-ups and characters, and using a power-up. Every reply is the new balances.</summary>
internal static class Shop
{
    public static void Map(Router routes)
    {
        routes.SignedIn(GameRoutes.PurchasePowerUps + Router.Argument, BuyPowerUps);
        routes.SignedIn(GameRoutes.PurchaseCharacter + Router.Argument, BuyCharacter);
        routes.SignedIn(GameRoutes.ConsumePowerUp + Router.Argument, UsePowerUp);
    }

    private static UserItems BuyPowerUps(Call call)
    {
        var powerUp = PowerUpOf(call);
        // One pack sets the price and the count for whichever power-up is bought.
        var pack = call.Economy.PowerUpPack;
        call.Player.Pay(pack.Price, pack.Currency);
        call.Player.AddStock(powerUp, pack.Count);
        return call.Player.Balances;
    }

    private static UserItems UsePowerUp(Call call)
    {
        var powerUp = PowerUpOf(call);
        if (call.Player.Stock(powerUp) == 0)
            throw Refusal.Because($"You have no {powerUp.ItemId()} left.");
        call.Player.AddStock(powerUp, -1);
        return call.Player.Balances;
    }

    private static UserItems BuyCharacter(Call call)
    {
        var (player, content) = (call.Player, call.Session.Content);
        // Ids are compared as text, so an argument that is no id at all ends as not found too.
        var offer = content.Characters.FirstOrDefault(offer => offer.CharacterId.ToString() == call.Argument)
            ?? throw Refusal.NotFound("There is no such character.");
        if (offer.UnlockedByDefault || offer.Price == 0 || player.Owns(offer.CharacterId))
            throw Refusal.Because("You already have this character.");
        // A rank equal to MinLevel is enough: with 5, rank 5 may buy and rank 4 is refused.
        if (content.RankOf(player) < offer.MinLevel)
            throw Refusal.Because($"This character needs the rank {offer.MinLevel}.");

        player.Pay(offer.Price, offer.Currency);
        player.Unlock(offer.CharacterId);
        return player.Balances;
    }

    private static PowerUps PowerUpOf(Call call) =>
        PowerUpIds.Find(call.Argument) ?? throw Refusal.NotFound("There is no such power-up.");
}
