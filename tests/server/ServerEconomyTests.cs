/*
 * Checks over HTTP what the back end charges, sells and pays out. The tests set up players,
 * content or settings directly, send requests as those players, and compare the replies, and often
 * the stored player, with exact amounts. Most starting balances lie right at a limit, so that a
 * single rule explains each refusal. Rules about time are tested by moving the manual Clock, which
 * stands still between requests.
 */
using System.Text.Json;
using Orbtrail.Contract;
using Orbtrail.Server;
using static System.Net.HttpStatusCode;

namespace Orbtrail.Tests;

public sealed class ServerEconomyTests : ServerTest
{
    [Fact]
    public async Task TwentyPurchasesAtOnceWithMoneyForOneChargeOnce()
    {
        var pack = Economy.PowerUpPack;
        // One gem short of two packs. At a price of 100, say, ada has 199, so one purchase leaves
        // 99 and no second one is possible.
        var ada = Join("ada", player => player.Gems = 2 * pack.Price - 1);

        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => ada.Post(GameRoutes.PurchasePowerUps + "icebergs")));

        // Exactly one reply may be anything but a Conflict, and As throws unless that one is OK.
        // The other 19 must therefore all be refused.
        var balances = Assert.Single(replies, reply => reply.Status != Conflict).As<UserItems>();
        Assert.Equal(new UserItems { gems = pack.Price - 1, icebergs = pack.Count }, balances);
        Assert.Equal(balances, Stored(ada).Balances);
        // She bought icebergs only, so there is no potion to use.
        await Expect(Conflict, ada.Post(GameRoutes.ConsumePowerUp + "potions"));
    }

    [Fact]
    public async Task ACharacterNeedsItsRankAndItsPriceAndIsSoldOnce()
    {
        WriteContent("DataCollection/CharactersList", """
            { "items": [
              { "characterId": "ZIVIDO", "price": 0, "currency": "COINS", "minLevel": "NARank", "unlockedByDefault": true },
              { "characterId": "DAZA", "price": 600, "currency": "GEMS", "minLevel": "Priest", "unlockedByDefault": false } ] }
            """);
        WriteContent("DataCollection/RankingCollection", """{ "rankings": [{ "m_Rank": "Priest", "m_PointsToRankUp": 100 }] }""");
        await Restart();
        const string BuyDaza = GameRoutes.PurchaseCharacter + "DAZA";
        // 1300 gems pay for DAZA twice. After the first purchase 700 are left, so the second
        // refusal can't be for want of money.
        var rich = Join("rich", player => (player.Xp, player.Gems) = (101, 1300));

        // Has the exact price but 100 points, which is not enough: the rank takes more than 100.
        await Expect(Conflict, Join("novice", player => (player.Xp, player.Gems) = (100, 600)).Post(BuyDaza));
        // Has the rank but is one gem short. The 600 coins don't count towards a price in gems.
        await Expect(Conflict, Join("poor", player => (player.Xp, player.Gems, player.Coins) = (101, 599, 600)).Post(BuyDaza));
        Assert.Equal(700, (await rich.Post<UserItems>(BuyDaza)).gems);
        await Expect(Conflict, rich.Post(BuyDaza));
        // ZIVIDO is unlocked by default and so counts as owned, although it costs nothing. An id
        // missing from the list is NotFound instead.
        await Expect(Conflict, rich.Post(GameRoutes.PurchaseCharacter + "ZIVIDO"));
        await Expect(NotFound, rich.Post(GameRoutes.PurchaseCharacter + "1"));
        Assert.True((bool?)await rich.Read($"users/{rich.Uid}/items/characterUnlocked/DAZA"));
    }

    [Fact]
    public async Task VideosPayAmountsUpToTheLimitAndAgainAfterTheWait()
    {
        var videos = Economy.Videos;
        // One coin below the largest int, so that the coins paid at the end run into the ceiling.
        var ada = Join("ada", player => player.Coins = int.MaxValue - 1);
        for (int watched = 0; watched < videos.Limit; watched++)
            Assert.Equal(videos.Gems, (await ada.Post<UserItems>(GameRoutes.AdsReward, new { rewardItem = "gems" })).gems);

        // One minute of the wait remains, which is the 60,000 ms expected below.
        Clock.Advance(TimeSpan.FromMinutes(videos.WaitMinutes - 1));
        // The same player under another device id still has to wait: the allowance belongs to the
        // player.
        var elsewhere = Again(ada) with { DeviceId = "another" };
        Assert.Equal(new VideoAllowance { waitTime = 60_000 }, await elsewhere.Post<VideoAllowance>(GameRoutes.AdsAllowance));
        await Expect(Conflict, elsewhere.Post(GameRoutes.AdsReward));
        // The wait is over at its exact end, and the whole allowance returns at once.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(new VideoAllowance { left = videos.Limit }, await elsewhere.Post<VideoAllowance>(GameRoutes.AdsAllowance));

        // Without a rewardItem the video pays coins. The reply names the amount paid, while the
        // stored balance stops at int.MaxValue instead of wrapping round to a negative number.
        Assert.Equal(new UserItems { coins = videos.Coins }, await Again(ada).Post<UserItems>(GameRoutes.AdsReward));
        Assert.Equal(new UserItems { coins = int.MaxValue, gems = videos.Limit * videos.Gems }, Stored(ada).Balances);
    }

    [Fact]
    public async Task VideosComeBackAfterOneWaitWhenTheClockIsPutBackAfterTheLimit()
    {
        var videos = Economy.Videos;
        var ada = Join("ada");
        for (int watched = 0; watched < videos.Limit; watched++)
            await Expect(OK, ada.Post(GameRoutes.AdsReward));

        // A device's own back end keeps the device's clock, which the player may set a day back.
        Clock.AdjustTime(Clock.GetUtcNow().AddDays(-1));
        // One plain wait, counted from the time after the change. If the wait were still measured
        // from the old time, a wait of 60 minutes, say, would have grown to 1500.
        var wait = (long)TimeSpan.FromMinutes(videos.WaitMinutes).TotalMilliseconds;
        Assert.Equal(new VideoAllowance { waitTime = wait }, await ada.Post<VideoAllowance>(GameRoutes.AdsAllowance));
        await Expect(Conflict, Again(ada).Post(GameRoutes.AdsReward));

        Clock.Advance(TimeSpan.FromMinutes(videos.WaitMinutes) + TimeSpan.FromSeconds(1));
        Assert.Equal(new VideoAllowance { left = videos.Limit }, await Again(ada).Post<VideoAllowance>(GameRoutes.AdsAllowance));
        await Expect(OK, Again(ada).Post(GameRoutes.AdsReward));
    }

    [Fact]
    public async Task TheSharedGuestHasOnePlayersVideosWhateverDevicesItNames()
    {
        // Each video comes from a different device id, yet together they use up one allowance. The
        // first device is then refused as well, while ada's own allowance stays whole.
        var videos = Economy.Videos;
        for (int device = 0; device < videos.Limit; device++)
            await Expect(OK, Guest($"device {device}").Post(GameRoutes.AdsReward));

        await Expect(Conflict, Guest("one more").Post(GameRoutes.AdsReward));
        await Expect(Conflict, Guest("device 0").Post(GameRoutes.AdsReward));
        Assert.Equal(0, (await Guest("one more").Post<VideoAllowance>(GameRoutes.AdsAllowance)).left);
        Assert.Equal(videos.Limit, (await Join("ada").Post<VideoAllowance>(GameRoutes.AdsAllowance)).left);
    }

    /// <summary>
    /// The odd codes hold characters that mean something in a URL, such as dot segments, ?, #, %
    /// and +. Each must reach the back end as one unchanged argument, with %2F remaining three
    /// characters and not becoming a slash.
    /// </summary>
    [Theory]
    [InlineData("PLAIN")]
    [InlineData("..")]
    [InlineData("../ads?x=1#100%2F 禮物+")]
    public async Task ATimedCodePaysEachPlayerOnceAndAOneTimeCodeOnePlayer(string code)
    {
        var (ada, bob) = (Join("ada"), Join("bob"));
        string route = GameRoutes.WithArgument(GameRoutes.PromoReward, code);
        // The key is written escaped, but the read further down finds it under the plain code.
        string claim = JsonSerializer.Serialize(new Dictionary<string, string> { [DatabasePath.EscapeKey(code)] = ada.Uid });
        await Expect(NotFound, ada.Post(route));

        Operator.SetRemoteConfig(RemoteConfigKeys.OneTimePromo, new[] { new { code, rewardType = "gems", amount = 5 } });
        Assert.Equal(new UserItems { gems = 5 }, await ada.Post<UserItems>(route));
        // Ada has used up the one-time code. She may write the claim that names her, but bob may
        // not write it, even unchanged.
        await Expect(Conflict, bob.Post(route));
        await Expect(OK, ada.Update("UsedPromoCodes", claim));
        await Expect(Forbidden, bob.Update("UsedPromoCodes", claim));
        Assert.Equal(ada.Uid, (string?)(await bob.Read("UsedPromoCodes"))![code]);

        // The same code is now on both lists. Bob is paid the timed reward although the one-time
        // code is spent, but only once. Ada is refused because she has already used this code.
        Operator.SetRemoteConfig(RemoteConfigKeys.TimedPromo, new[] { new { code, rewardType = "coins", amount = 7 } });
        Assert.Equal(new UserItems { coins = 7 }, await bob.Post<UserItems>(route));
        await Expect(Conflict, bob.Post(route));
        await Expect(Conflict, ada.Post(route));
        Assert.True((bool?)await bob.Read(DatabasePath.Join("users", bob.Uid, "items", "usedPromo", code)));
    }

    /// <summary>
    /// Both routes are played 40 times. The cards use up tickets and leave the charms, and grabbing
    /// does the reverse. The 41st play is refused.
    /// </summary>
    [Theory]
    [InlineData(GameRoutes.LotteryCards, 0, 40)]
    [InlineData(GameRoutes.GrabCharms, 40, 0)]
    public async Task EachCharmIsUsedUpAndPaysWhatItsReplySays(string route, int ticketsLeft, int charmsLeft)
    {
        var ada = Join("ada", player => (player.Tickets, player.Charms) = (40, 40));
        var prizes = new List<LotteryReward>();
        while (prizes.Count < 40)
            prizes.Add(await ada.Post<LotteryReward>(route));
        await Expect(Conflict, ada.Post(route));

        var inventory = await ada.Post<Inventory>(GameRoutes.LotteryInventory);
        var stored = Stored(ada);
        Assert.Equal((ticketsLeft, charmsLeft), (inventory.tickets, inventory.charms));
        Assert.Equal((prizes.Sum(prize => prize.coins), prizes.Sum(prize => prize.gems)), (stored.Coins, stored.Gems));
        // Rounds each prize to whole cents before adding. As a double, 0.29 * 100 is 28.999...,
        // which a cast alone would cut to 28.
        Assert.Equal(prizes.Sum(prize => (long)Math.Round(prize.usd * 100)), stored.Cents);
        Assert.True(prizes.DistinctBy(prize => prize.rewardType).Count() >= 3);
    }

    /// <summary>
    /// The rows are, in order: open from this very moment, switched off, paused, opening in two
    /// minutes (120,000 ms), and closing at this very moment. The opening instant counts as open
    /// and the closing instant as closed. A pause shows as a wait of -1 and not as finished.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 1, true, false, 0)]
    [InlineData(false, false, 0, 1, false, true, 0)]
    [InlineData(true, true, 0, 1, true, false, -1)]
    [InlineData(true, false, 2, 3, true, true, 120_000)]
    [InlineData(true, false, -1, 0, true, true, 0)]
    public async Task GrabCharmsWorkOnlyWhileTheirEventIsActive(
        bool on, bool paused, int opensIn, int closesIn, bool enabled, bool finished, long waitTime)
    {
        var now = Clock.GetUtcNow();
        Operator.EditSettings(settings => settings.GrabCharms =
            new() { Enabled = on, Paused = paused, OpensAt = now.AddMinutes(opensIn), ClosesAt = now.AddMinutes(closesIn) });
        var ada = Join("ada", player => player.Charms = 1);

        var status = await ada.Post<EventInfo>(GameRoutes.GrabCharmsInfo);

        Assert.Equal((enabled, finished, waitTime), (status.enabled, status.finished, status.waitTime));
        // Only the first row may play. Finished covers being off, too early or too late, so a
        // pause has to be tested separately.
        await Expect(!finished && !paused ? OK : Conflict, ada.Post(GameRoutes.GrabCharms));
    }

    [Fact]
    public async Task ACashOutNeedsAnAddressAndTheMoneyAndIsRecorded()
    {
        var ada = Join("ada", player => (player.Cents, player.Coins) = (5999, 70));
        // The guest has both money and an address, so the refusal is due to its being the guest.
        Operator.EditPlayer(Operator.GuestUid, player => (player.Cents, player.PaymentEmail) = (5000, "guest@example.com"));
        await Expect(Forbidden, Guest().Post(GameRoutes.WalletRedeem, new { type = 1 }));
        // Ada has the money but no address until the next line sets one.
        await Expect(Conflict, ada.Post(GameRoutes.WalletRedeem, new { type = 1 }));
        await ada.Post(GameRoutes.Settings, new { secondEmail = "pay@example.com" });

        var wallet = await ada.Post<WalletInfo>(GameRoutes.WalletRedeem, new { type = 2 });

        // 5999 cents less the 5000 paid out leave 9.99. That is one cent below minRedeem, so the
        // next attempt is a Conflict.
        Assert.Equal(new WalletInfo { usd = 9.99f, minRedeem = 10, email = "pay@example.com" }, wallet);
        Assert.Equal(wallet with { coins = 70 }, await ada.Post<WalletInfo>(GameRoutes.WalletInfo));
        await Expect(Conflict, ada.Post(GameRoutes.WalletRedeem, new { type = 1 }));
        // Only the cash-out that succeeded is recorded, in cents. The refused ones leave no entry.
        Assert.Equal([new CashOut(ada.Uid, "pay@example.com", 5000)], Operator.CashOuts);
    }
}
