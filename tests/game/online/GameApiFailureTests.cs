/*
 * Checks how the game's server calls behave when replies fail, come late, arrive in the wrong
 * order or contain nonsense. The tests for all operations walk OperationTable, whose rows know how
 * to play a call and what it should report; the rest call GameAPI directly. The ordering tests
 * delay one route and compare the balance on show with the one the server keeps. For these, the
 * balances table pairs each request with the way its reply changes the shown figure and with the
 * matching server balance.
 */
using Orbtrail.Contract;
using Orbtrail.Online;
using Orbtrail.Server;

namespace Orbtrail.Tests;

public class GameApiFailureTests
{
    /// <summary>
    /// Null stands for a server that is stopped altogether; the other rows leave it running and
    /// spoil the replies on all routes.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Fault.Stall)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Rubbish)]
    public void EveryOperationTakesItsFailureRoad(Fault? fault)
    {
        using var game = Play.Online();
        if (fault == null)
            game.Server.Stop();
        else
            game.Network.Fail(TestNetwork.EveryRoute, fault.Value);

        // A rubbish reply still counts as success for an operation that does not read it; in all
        // other cases the failure callback is expected and the result is false.
        Assert.All(OperationTable.Rows, row =>
            Assert.Equal(fault == Fault.Rubbish && !row.ReadsReply ? "success True" : $"{row.OnFailure} False", row.Play(game)));
        Assert.Null(game.Await(GameAPI.GetHKTime));
        Assert.Null(game.Await(() => GameAPI.GetLeagueScores("L")));
        // UpdateToken does not read its reply, so it too succeeds on rubbish and on nothing else
        // here.
        Assert.Equal(fault == Fault.Rubbish, game.Await(() => GameAPI.UpdateToken("t")));
    }

    [Fact]
    public void EveryOperationSendsItsFieldsAndKnowsWhatAnEmptyReplyMeans()
    {
        using var game = Play.Empty();
        game.Network.Fail(TestNetwork.EveryRoute, Fault.Nothing);

        Assert.All(OperationTable.Rows, row =>
        {
            Assert.Equal(row.OnEmpty, row.Play(game));
            // The added space makes the whole route match, so a route that is only the beginning
            // of a longer one is not picked.
            var sent = game.Network.Requests.Last(request => row.Request.StartsWith(request.Route + " ", StringComparison.Ordinal));
            // Where a request carries a requestId, the body is compared only up to that value,
            // which the table's fixed text cannot contain.
            Assert.Equal(row.Request, $"{sent.Route} {(sent["requestId"] is { } id ? sent.Body.Split(id)[0] : sent.Body)}");
        });
        Assert.Null(game.Await(() => GameAPI.GetLeagueScores("L")));
        Assert.Null(game.Await(GameAPI.GetHKTime));
        Assert.True(game.Await(() => GameAPI.PurchaseCharacter("DAZA", "COINS", null, null)));
    }

    /// <summary>
    /// The delays lie half a second on either side of the limit, so moving it past either one fails
    /// a row.
    /// </summary>
    [Theory]
    [InlineData(7.5f, true)]
    [InlineData(8.5f, false)]
    public void AReplyHasEightSeconds(float delay, bool arrives)
    {
        using var game = Play.Online();
        game.Network.Delay(GameRoutes.Version, delay);

        Assert.Equal(arrives, game.Await(() => GameAPI.GetMinAppVersion(null)));
        Assert.Equal(!arrives, game.Logged("Request timeout"));
    }

    [Fact]
    public void AFailedTokenRefreshIsAFailedOperationAndSendsNothing()
    {
        using var game = Play.SignedIn();
        game.Network.Fail(CloudRoutes.Refresh, Fault.Drop);

        Assert.Equal("failure warning False", OperationTable.Rows.Single(row => row.Request == "/survivals ").Play(game));
        // Without a fresh token the operation stops before its own request, so the server never
        // starts a survival.
        Assert.Empty(game.Network.Sent(GameRoutes.Survivals));
    }

    /// <summary>
    /// The rows spoil one member each: a missing refresh token, an id token with a line break, and
    /// the uid of another player.
    /// </summary>
    [Theory]
    [InlineData("refreshToken", null)]
    [InlineData("idToken", "two\nlines")]
    [InlineData("uid", "somebodyElse")]
    public void AGarbledTokenRefreshFailsOneOperationAndLeavesTheSessionSound(string member, string? value)
    {
        using var game = Play.SignedIn();
        var uid = game.Uid;
        game.Network.Garble(CloudRoutes.Refresh, body =>
        {
            var reply = System.Text.Json.Nodes.JsonNode.Parse(body)!;
            reply[member] = value;
            return reply.ToJsonString();
        });

        Assert.False(game.Await(() => GameAPI.GetWalletInfo(null, null)));
        // The bad reply is rejected as a whole: the player stays the same and the wallet request
        // is not sent.
        Assert.Equal((uid, 0), (game.Uid, game.Network.Sent(GameRoutes.WalletInfo).Count));
        game.Network.Restore();
        // The same session works again without a new sign-in, so the rejected reply has not
        // replaced its stored tokens.
        Assert.True(game.Await(() => GameAPI.GetWalletInfo(null, null)));
    }

    [Fact]
    public void APurchaseNeverOvertakesASlowGiftOrPurchase()
    {
        using var game = Play.SignedIn(prepare: player => player.Gems = 2500);
        game.Network.Delay(GameRoutes.PromoReward + "*", 3);
        game.Network.Delay(GameRoutes.PurchasePowerUps + "potions", 2);
        // Kept up to date as the game would do it: the gift adds to it and each purchase reply
        // replaces it.
        var shown = 2500;

        game.Run(() => GameAPI.PromoRewards("FIRSTORB", gift => shown += gift.gems).Forget());
        foreach (var pack in (string[])["potions", "arrows"])
            game.Run(() => GameAPI.PurchasePowerUps(pack, "gems", balance => shown = balance, null).Forget());
        // Run one after the other, the calls need the three and the two seconds of delay, so six
        // are enough for all of them.
        game.Seconds(6);

        // 2500 plus the gift's 500 minus two packs at 1000 leaves 1000. Had the purchases
        // overtaken the gift, its 500 would be added to a balance that already included it, and
        // 1500 would be shown.
        Assert.Equal((1000, 1000), (game.Player.Gems, shown));
    }

    /// <summary>
    /// Requests whose replies set a balance, or add to it, and where the server keeps that balance. Each is told how the
    /// balance on show changes.
    /// </summary>
    private static readonly Dictionary<string, (string Route, Func<Action<Func<int, int>>, Task<bool>> Send, Func<Player, int> Balance)> balances = new()
    {
        ["the sign-up reward"] = (GameRoutes.SignUpReward, show => GameAPI.SignUpReward(items => show(_ => items.coins)), player => player.Coins),
        ["a purchase"] = (GameRoutes.PurchaseCharacter + "*", show => GameAPI.PurchaseCharacter("DAZA", "COINS", coins => show(_ => coins), null), player => player.Coins),
        ["a level's start"] = (GameRoutes.Practises, show => GameAPI.StartPractise(1, coins => show(_ => coins), static () => { }), player => player.Coins),
        ["a league's entry"] = (GameRoutes.Survivals, show => GameAPI.StartSurvival(coins => show(_ => coins), null), player => player.Coins),
        ["a used potion"] = (GameRoutes.ConsumePowerUp + "*", show => GameAPI.ConsumePowerUps("potions", items => show(_ => items!.potions)), player => player.Balances.potions),
        ["the wallet"] = (GameRoutes.WalletInfo, show => GameAPI.GetWalletInfo(wallet => show(_ => Cents(wallet!.usd)), null), player => (int)player.Cents),
        ["a cash-out"] = (GameRoutes.WalletRedeem, show => GameAPI.RedeemBalance(1, wallet => show(_ => Cents(wallet!.usd)), null), player => (int)player.Cents),
        ["lucky charms until one pays coins"] = (GameRoutes.LotteryCards, ScratchUntilCoins, player => player.Coins),
    };

    /// <summary>
    /// Both requests of a row act on the same balance, so a single shown figure can follow them.
    /// </summary>
    [Theory]
    [InlineData("the sign-up reward", "a purchase")]
    [InlineData("the sign-up reward", "lucky charms until one pays coins")]
    [InlineData("a level's start", "a league's entry")]
    [InlineData("a league's entry", "a league's entry")]
    [InlineData("a used potion", "a used potion")]
    [InlineData("the wallet", "a cash-out")]
    public void ALateBalanceReplyNeverOverwritesANewerOne(string slow, string next)
    {
        // The player can afford whichever pair runs: coins for entries and purchases, tickets for
        // the charms, and cents with an address for a cash-out.
        using var game = Play.SignedIn(prepare: player =>
            (player.Coins, player.Xp, player.Tickets, player.Cents, player.PaymentEmail) = (2500, 500_000, 30, 5000, "ada@example.com"));
        var before = balances[next].Balance(game.Player);
        var shown = before;
        game.Network.Delay(balances[slow].Route, 3);
        game.Run(() => balances[slow].Send(change => shown = change(shown)).Forget());
        // A few frames let the slow request leave under its delay. Only then is the network
        // restored, so that the next request is not delayed as well, even on the same route.
        game.Frames(3);
        game.Network.Restore();

        game.Run(() => balances[next].Send(change => shown = change(shown)).Forget());
        game.Seconds(6);

        var after = balances[next].Balance(game.Player);
        // The first half makes sure that the second request really changed the balance; without
        // it, equal figures would prove nothing.
        Assert.Equal((true, after), (after != before, shown));
    }

    /// <summary>
    /// Plays charms until one pays coins, or until a call fails, which gives false. The reward is a
    /// gain and not a balance, so it is added to the shown figure, and a charm without coins adds
    /// zero.
    /// </summary>
    private static async Task<bool> ScratchUntilCoins(Action<Func<int, int>> show)
    {
        var coins = 0;
        while (coins == 0 && await GameAPI.ScratchCard(reward => coins = reward!.coins, null))
            show(shown => shown + coins);
        return coins > 0;
    }

    [Fact]
    public void RequestsThatShareATokenRefreshGoOutInOrder()
    {
        using var game = Play.SignedIn();
        // The values alternate, so swapping two neighbours changes the sequence and is noticed.
        string[] values = ["false", "true", "false", "true"];

        // All four calls start in one go, without waiting for one another.
        game.Run(() => Array.ForEach(values, value => GameAPI.UpdateSettings("musicEnabled", value).Forget()));
        game.WaitForReplies();

        Assert.Equal(values, game.Network.Sent(GameRoutes.Settings).Select(request => request["musicEnabled"]));
    }

    [Fact]
    public void ANullInAReplyReadsAsAbsent()
    {
        using var game = Play.Empty();
        // The null user must be dropped from the list, and the null name must leave the member as
        // it is in a new User.
        game.Network.Answer(GameRoutes.RandomLeague, """{"users":[null,{"ID":"a","UserName":null}]}""");
        List<User> winners = [];

        Assert.True(game.Await(() => GameAPI.GetLeagueRandomWinners("L", winners.AddRange)));
        Assert.Equal([new User { ID = "a" }], winners);
    }

    [Fact]
    public void ARedirectIsNoSuccess()
    {
        using var game = Play.Empty();
        // A reply counts as success only by its status; the empty body is not what makes this one
        // fail.
        game.Network.Answer(GameRoutes.Settings, "", System.Net.HttpStatusCode.MovedPermanently);

        Assert.False(game.Await(() => GameAPI.UpdateSettings("musicEnabled", "true")));
    }

    [Theory]
    [InlineData("../../survivals")]
    [InlineData("..")]
    [InlineData("LANTERN?x=1")]
    [InlineData("LANTERN#")]
    [InlineData("%4CANTERN")]
    public void AnArgumentCannotChangeTheRoute(string code)
    {
        using var game = Play.SignedIn();
        var coins = game.Player.Coins;

        var before = game.Network.Requests.Count;
        Assert.False(game.Await(() => GameAPI.PromoRewards(code, null)));
        game.WaitForReplies();
        // After the refusal the game may ask for its balances again. These routes and the token
        // refresh are left out, so that only the request carrying the code remains.
        string[] takingBalancesAgain = [GameRoutes.SignUpReward, GameRoutes.LotteryInventory, GameRoutes.WalletInfo];
        var sent = game.Network.Requests.Skip(before).Select(request => request.Route)
            .Where(route => route != CloudRoutes.Refresh && !takingBalancesAgain.Contains(route));
        Assert.StartsWith(GameRoutes.PromoReward, Assert.Single(sent));
        Assert.Equal(coins, game.Player.Coins);

        // Offered as a real code, the same text is accepted and pays its 7 coins, which shows that
        // it reaches the server unchanged and not merely that odd characters are refused.
        PromoCodeData[] offered = [new() { code = code, rewardType = "coins", amount = 7 }];
        game.Server.Operator.SetRemoteConfig("TimedPromo", offered);
        Assert.True(game.Await(() => GameAPI.PromoRewards(code, null)));
        Assert.Equal(coins + 7, game.Player.Coins);
    }

    /// <summary>
    /// Rounds before the cast, because a float product can land just below a whole cent and the
    /// cast alone would drop that cent.
    /// </summary>
    private static int Cents(float dollars) => (int)Math.Round(dollars * 100);
}
