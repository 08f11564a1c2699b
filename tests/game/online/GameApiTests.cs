/*
 * Drives the game server's operations through a signed-in Play and checks both what the callbacks
 * receive and what the server's player record holds afterwards. xUnit makes a new instance of the
 * class for each test, so each one has its own Play and server state, which Dispose ends. Most
 * calls go through Reply, which awaits the operation, insists on success and on a single callback,
 * and hands back its value. Expected balances are counted from the amounts that the game field
 * sets up before the test starts.
 */
using Orbtrail.Contract;
using Orbtrail.Online;

namespace Orbtrail.Tests;

public sealed class GameApiTests : IDisposable
{
    /// <summary>
    /// The later sums start here: 1500 cents are read back as 15 usd, and using one of the two
    /// tickets and the one charm leaves 1 and 0.
    /// </summary>
    private readonly Play game = Play.SignedIn(prepare: player =>
        (player.Coins, player.Gems, player.Xp, player.Tickets, player.Charms, player.Cents) = (5000, 3000, 100_000, 2, 1, 1500));

    public void Dispose() => game.Dispose();

    [Fact]
    public void RequestsIdentifyTheDeviceTheVersionAndThePlayer()
    {
        Assert.Equal("1.0", Reply<Requirements?>(GameAPI.GetMinAppVersion)!.minVersion);
        // The whole list of header names is compared, so an extra header fails the test just as a
        // missing one does.
        Assert.Equal(["Device-ID"], game.Network.Requests.Last().Headers.Keys);

        Assert.False(Reply<ReviewPopupStatus?>(GameAPI.GetReviewPopupStatus)!.showReviewPopup);
        Assert.Equal(["Device-ID", "Session-Token", "Game-Version"], game.Network.Requests.Last().Headers.Keys);

        // Signing out takes away the session token while the game version is still sent. The time
        // then comes back as null and not as an exception.
        game.Run(FirebaseAuth.SignOut);
        Assert.Null(game.Await(GameAPI.GetHKTime));
        Assert.Equal(["Device-ID", "Game-Version"], game.Network.Requests.Last().Headers.Keys);
    }

    [Fact]
    public void TheAccountOperationsReachTheServer()
    {
        // The plus signs, the Chinese subject and the "=" and "&" would be damaged in a form body
        // that was not escaped, so the comparisons below also test the encoding.
        Assert.True(game.Await(() => GameAPI.UpdateSettings("secondEmail", "a+b@example.com")));
        Assert.True(game.Await(() => GameAPI.UpdateDeviceId("tablet", null)));
        Assert.True(game.Await(() => GameAPI.SendSupportMessage("a@example.com", "寶珠", "1 + 1 = 2 & more", null, null)));

        Assert.Equal(("a+b@example.com", "tablet"), (game.Player.PaymentEmail, game.Player.DeviceId));
        Assert.Equal(new(game.Uid, "a@example.com", "寶珠", "1 + 1 = 2 & more"), game.Server.Operator.SupportMessages.Single());
        Assert.EndsWith("/pages/giveaway?lang=ch", Reply<string>(got => GameAPI.GetInfoURL("giveaway", "ch", got, null)));
        Assert.True(Reply<bool>(got => GameAPI.GetInfoVersion(got, null)));
    }

    [Fact]
    public void PurchasesGiveTheBalanceOfTheirCurrencyAndGiftsTheirAmount()
    {
        // Arguments are evaluated from left to right, so the purchase is over before the server's
        // balance is read. With the two swapped, the reply would be compared with the balance from
        // before the purchase.
        Assert.Equal(Reply<int>(got => GameAPI.PurchasePowerUps("arrows", "gems", got, null)), game.Player.Gems);
        Assert.Equal(Reply<int>(got => GameAPI.PurchaseCharacter("DAZA", "COINS", got, null)), game.Player.Coins);
        Assert.Equal(Reply<UserItems?>(got => GameAPI.ConsumePowerUps("arrows", got)), game.Player.Balances);

        var before = game.Player.Balances;
        // Makes sure that both purchases cost something; otherwise the equalities above would also
        // hold for purchases that charged nothing.
        Assert.True(before is { coins: < 5000, gems: < 3000 });
        Assert.Equal(before, Reply<UserItems>(GameAPI.SignUpReward));
        // A gift replies with the amount given and not with the new balance, so it is added to
        // what the player had before. The sign-up reward above leaves the balances as they were,
        // which keeps the earlier snapshot usable here.
        Assert.Equal(before.gems + Reply<UserItems>(got => GameAPI.AdsReward(got, "gems")).gems, game.Player.Gems);
        Assert.Equal(before.coins + Reply<UserItems>(got => GameAPI.PromoRewards("LANTERN", got)).coins, game.Player.Coins);
    }

    [Fact]
    public void CharmsAreUsedUpAndTheWalletIsCashedOut()
    {
        Assert.True(Reply<EventInfo>(got => GameAPI.GrabCharmInfo(got, null)).enabled);
        var lucky = Reply<LotteryReward?>(got => GameAPI.ScratchCard(got, null))!;
        var grabbed = Reply<LotteryReward?>(got => GameAPI.UseCharm(got, null))!;

        // Read after both draws, so it also requires that the charm leaves the coins alone.
        Assert.Equal(5000 + lucky.coins, game.Player.Coins);
        Assert.Equal(1, Reply<Inventory?>(got => GameAPI.GetInventory(got, null))!.tickets);
        Assert.Equal(0, Reply<Inventory?>(got => GameAPI.GetGrabCharmsInventory(got, null))!.charms);
        // 1500 cents make 15 usd, to which the charm's prize is added. The tolerance absorbs
        // floating-point rounding.
        Assert.Equal(15 + grabbed.usd, Reply<WalletInfo?>(got => GameAPI.GetWalletInfo(got, null))!.usd, 0.001);

        game.Await(() => GameAPI.UpdateSettings("secondEmail", "pay@example.com"));
        // Redeeming type 1 takes 10 usd: 15 plus the prize becomes 5 plus the prize.
        Assert.Equal(5 + grabbed.usd, Reply<WalletInfo?>(got => GameAPI.RedeemBalance(1, got, null))!.usd, 0.001);
    }

    [Fact]
    public void ALevelIsStartedAndPaid()
    {
        // The reply is the coin balance, and 5000 shows that starting this level costs nothing.
        Assert.Equal(5000, Reply<int>(got => GameAPI.StartPractise(1, got, () => { })));
        // Moves the test's clock, so two minutes lie between start and finish without any real
        // waiting.
        game.Clock.Advance(TimeSpan.FromMinutes(2));
        var rewards = Reply<GameRewards>(got => GameAPI.FinishPractise(900_000, got));

        Assert.Equal((3, 5000 + rewards.coins), (rewards.stars, game.Player.Coins));
    }

    [Fact]
    public void ALeagueMatchIsScoredSettledAndListed()
    {
        const string GameId = "0123456789abcdef";
        var league = game.Await(FirebaseRemoteConfig.GetTodayLeagueName)!;
        Assert.True(Reply<EventInfo?>(got => GameAPI.GetEventStatus("league", got, null))!.enabled);
        // Entering a survival costs 100 coins, from 5000 to 4900.
        Assert.Equal(4900, Reply<int>(got => GameAPI.StartSurvival(got, null)));

        // Sends the same hit each time. The reply is the running total of the game, so the second
        // answer must be twice the first, and the finish and the league table must repeat that
        // total.
        int Score() => Reply<SurvivalScoreResult?>(got => GameAPI.ScoreSurvival(GameId, "FF0000", 3, "default", 30, got))!.score;
        var (first, second) = (Score(), Score());
        Assert.True(first > 0 && second == 2 * first);
        Assert.Equal(second, Reply<GameRewards?>(got => GameAPI.FinishSurvival(GameId, 0, "Shaman", got, () => { }))!.score);
        Assert.Equal(second, game.Await(() => GameAPI.GetLeagueScores(league))![game.Uid]!.Score);

        Assert.True(game.Await(() => GameAPI.UpdateCurrentUserLeague(null)));
        Assert.Equal(league, game.Player.CurrentLeague);
        // The winners are asked for a day later, when the league is no longer today's. Its one
        // player must be the one winner.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(game.Uid, Reply<List<User>>(got => GameAPI.GetLeagueRandomWinners(league, got)).Single().ID);
    }

    [Fact]
    public void ThePushTokenIsUploadedWhenItArrivesAndAtEveryEnabling()
    {
        var controller = game.Run(() => new GameObject("Push").Spawn().Add(new FirebaseNotificationsController()));
        // Nothing may be sent on creation, because the token has not arrived yet.
        Assert.Empty(game.Network.Sent(GameRoutes.Tokens));
        game.WaitForReplies();
        Assert.Equal(game.Run(() => FirebaseNotificationsToken.Instance.Token), game.Server.Operator.PushTokens.Single().Token);

        // A tuple assignment sets its targets from left to right, so this switches off and then
        // on. That one enabling adds the second upload to the one made on arrival.
        game.Run(() => (controller.Enabled, controller.Enabled) = (false, true));
        game.WaitForReplies();
        Assert.Equal(2, game.Network.Sent(GameRoutes.Tokens).Count);
    }

    /// <summary>
    /// Returns the one value that the operation passed to its callback. Success alone is not
    /// enough: Assert.Single also fails when the callback ran twice or not at all. The last log
    /// entry serves as the failure message.
    /// </summary>
    private T Reply<T>(Func<Action<T>, Task<bool>> operation)
    {
        List<T> replies = [];
        Assert.True(game.Await(() => operation(replies.Add)), $"{game.Log.Last()}");
        return Assert.Single(replies);
    }
}
