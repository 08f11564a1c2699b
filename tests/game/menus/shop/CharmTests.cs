/*
 * Plays the two charm pouches of the main menu, lucky charms counted as Tickets and grab charms
 * counted as Charms, and checks that slots, counters and prizes follow the server. InPouch signs
 * in with the same number of both kinds and opens one pouch; in it a slot must be selected before
 * use, and Use does both steps. Faults, delays and made-up replies are set on the route of the
 * pouch before the charm is used. The last tests follow the tag of the grab charm event through
 * the operator's settings and changes of the clock.
 */
using Orbtrail.Contract;
using Orbtrail.Menus;
using Orbtrail.Server;

namespace Orbtrail.Tests;

public sealed class CharmTests
{
    private const string Lucky = "mainMenu.luckyCharms";
    private const string Grab = "mainMenu.grabCharms";
    /// <summary>
    /// Has to exceed the time after which the game gives up on a request, or "Request timeout" is
    /// not logged and the wait for it fails.
    /// </summary>
    private const float LaterThanTheGameWaits = 9;

    [Theory]
    [InlineData(Lucky, 0, 5)]
    [InlineData(Grab, 5, 0)]
    public void Each_use_spends_one_charm_of_that_kind_and_pays_its_prize(string pouch, int ticketsLeft, int charmsLeft)
    {
        // Both kinds start at 5, so the kind that should stay untouched shows whether the wrong
        // one was spent: five lucky charms leave 0 tickets and 5 charms.
        using var game = InPouch(pouch, charms: 5);
        var before = game.Player;
        for (var left = 4; left >= 0; left--)
        {
            game.Tap("Charm");
            // The double tap must still spend a single charm, as the count falls by just one in
            // each round.
            game.DoubleTap("charms.use");
            game.Tap("card.continue");
            game.AssertBooksAgree();
            Assert.Equal(left, game.All<InventorySlot>().Count);
            Assert.Equal($"{left}/50", game.Find<InventoryCanvas>().inventoryInfoText.Text);
        }

        var after = game.Player;
        Assert.Equal((ticketsLeft, charmsLeft), (after.Tickets, after.Charms));
        // The prize may be of any currency, so it is enough that one of the three balances
        // changed.
        Assert.NotEqual((before.Coins, before.Gems, before.Cents), (after.Coins, after.Gems, after.Cents));
        Assert.True(game.Shows("charms.empty"));
    }

    // Guests share one pouch on many devices, so another device may have won lucky charms since this one downloaded.
    [Fact]
    public void Charms_won_on_another_device_are_counted_from_the_pouch_and_never_below_none()
    {
        using var game = Play.SignedIn("MainMenu");
        // This device downloaded its count before the edit. One use must leave 2 - 1 = 1 on the
        // server, and the game has to show that number, not one worked out from its older count.
        game.Server.Operator.EditPlayer(game.Uid, player => player.Tickets = 2);

        game.Tap(Lucky);
        game.Tap("Charm");
        game.Tap("charms.use");
        game.Tap("card.continue");

        Assert.Equal(1, game.Player.Tickets);
        game.AssertBooksAgree();
    }

    [Fact]
    public void Opening_or_using_twice_in_one_frame_counts_once_and_use_needs_a_selection()
    {
        using var game = InPouch(Lucky, charms: 3);
        var pouch = game.Find<InventoryCanvas>();
        // The pouch is already open, so showing it again must not add a second set of slots.
        game.Run(() => InventoryCanvas.Show(InventoryType.LuckyCharms, 3, 50));
        // Nothing is selected yet, so this must send nothing; the tap that follows only selects.
        game.Run(pouch.UseSelectedSlot);
        game.Tap("Charm");
        Assert.Empty(game.Network.Sent(GameRoutes.LotteryCards));

        game.Run(pouch.UseSelectedSlot);
        game.Run(pouch.UseSelectedSlot);

        game.AssertBooksAgree();
        // Of 3 charms 2 remain, because the second of the two calls in a row was ignored.
        Assert.Equal((2, 2), (game.Player.Tickets, game.All<InventorySlot>().Count));
    }

    [Theory]
    [InlineData(0, RewardTypes.Loss)]
    [InlineData(0.01f, RewardTypes.VerySmall)]
    [InlineData(0.02f, RewardTypes.Small)]
    [InlineData(0.5f, RewardTypes.Small)]
    [InlineData(1, RewardTypes.Average)]
    [InlineData(10, RewardTypes.Big)]
    [InlineData(12.5f, RewardTypes.Big)]
    public void A_grab_charms_card_follows_its_dollars(float usd, RewardTypes card) =>
        Assert.Equal(card, InventoryCanvas.RewardToRewardType(new LotteryReward { usd = usd }));

    [Theory]
    [InlineData(Lucky, GameRoutes.LotteryCards, "Small")]
    [InlineData(Grab, GameRoutes.GrabCharms, "Big")]
    public void Only_a_lucky_charm_takes_the_servers_card(string pouch, string route, string face)
    {
        using var game = InPouch(pouch, charms: 1);
        // Both pouches get the same reply, whose two values disagree: rewardType 2 stands for the
        // Small card, while 12.5 dollars make a Big one. A lucky charm must show the first and a
        // grab charm the second.
        game.Network.Answer(route, """{ "rewardType": 2, "usd": 12.5 }""");

        game.Tap("Charm");
        game.Tap("charms.use");
        game.Seconds(2);

        // Card images bear the names of RewardTypes members. Intersect drops repeats, so this
        // lists which faces are shown, not how many images.
        var faces = game.All<Image>().Select(image => image.Name).Intersect(Enum.GetNames<RewardTypes>());
        Assert.Equal([face], faces);
        Assert.True(game.Shows("+12.50"));
    }

    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.Nothing)]
    public void A_failed_use_keeps_the_charm(Fault fault)
    {
        using var game = InPouch(Lucky, charms: 1);
        game.Network.Fail(GameRoutes.LotteryCards, fault);

        game.Tap("Charm");
        game.Tap("charms.use");
        Assert.Equal("Coming Soon", game.TopDialog.Title);
        game.Dismiss();

        game.AssertBooksAgree();
        // The slot stays selected after the failure, so the charm can be used again without
        // another tap on it.
        Assert.True(game.CanTap("charms.use"));
    }

    // The server may have used the charm whose reply came too late, and another device may have used the last one.
    [Theory]
    [InlineData(Lucky, GameRoutes.LotteryCards)]
    [InlineData(Grab, GameRoutes.GrabCharms)]
    public void After_a_lost_or_refused_use_the_pouch_holds_the_servers_charms(string pouch, string route)
    {
        using var game = InPouch(pouch, charms: 2);
        game.Network.Delay(route, LaterThanTheGameWaits);
        Use(game);
        game.WaitUntil(() => game.Logged("Request timeout"));
        game.Network.Restore();
        game.Dismiss();
        game.Seconds(1);
        // The server used one of the two charms although its reply came too late, so the pouch
        // must come down to 1.
        Assert.Equal((1, "1/50"), (game.All<InventorySlot>().Count, game.Find<InventoryCanvas>().inventoryInfoText.Text));

        // The screen still shows a slot, but the server now holds no charm of either kind and
        // refuses the use; the pouch must then empty itself.
        game.EditPlayer(player => player.Tickets = player.Charms = 0);
        Use(game);
        game.Dismiss();
        game.Seconds(1);
        Assert.Empty(game.All<InventorySlot>());
        Assert.True(game.Shows("charms.empty"));
        game.AssertBooksAgree();
    }

    [Fact]
    public void The_event_tag_follows_the_operators_schedule()
    {
        using var game = Play.SignedIn();
        // The extra 30 seconds keep the tag at "1d 1h 1m" while the menu loads, since a short wait
        // does not cross a full minute.
        var opening = game.Clock.GetUtcNow() + new TimeSpan(1, 1, 1, 30);
        (GrabCharmEvent Event, string Tag)[] states =
        [
            (new(), "Active"),
            (new() { Enabled = false }, "Finished"),
            (new() { ClosesAt = game.Clock.GetUtcNow() }, "Finished"),
            (new() { Paused = true }, "Paused"),
            (new() { OpensAt = opening }, "1d 1h 1m"),
        ];
        foreach (var (state, tag) in states)
        {
            game.Server.Operator.EditSettings(settings => settings.GrabCharms = state);
            game.Load("MainMenu");
            game.Seconds(0.2f);
            Assert.True(game.Shows(tag), tag);
        }

        // The table's last state is the one that opens later, and the scene is not loaded again,
        // so the tag on screen has to turn to "Active" by itself. That state must therefore stay
        // last.
        game.Clock.SetUtcNow(opening.AddSeconds(1));
        game.Frames(1);
        Assert.True(game.Shows("Active"));

        game.Tap("Settings");
        game.Tap("NextLanguage");
        Assert.Equal("進行中", game.Find<GrabCharmTimerUpdater>().timerText!.Text);
    }

    [Fact]
    public void The_events_countdown_never_runs_back_up_when_the_devices_clock_is_put_back()
    {
        using var game = Play.SignedIn();
        game.Server.Operator.EditSettings(settings =>
            settings.GrabCharms = new() { OpensAt = game.Clock.GetUtcNow() + new TimeSpan(1, 1, 1, 30) });
        game.Load("MainMenu");
        game.Seconds(0.2f);
        Assert.True(game.Shows("1d 1h 1m"));

        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddDays(-1));
        game.Frames(1);
        Assert.True(game.Shows("1d 1h 1m"));

        // By the device's date, set back one day, the opening is still a day away after this.
        // "Active" can only come from counting the time that really passed.
        game.Clock.Advance(new TimeSpan(1, 1, 1, 30));
        game.Frames(1);
        Assert.True(game.Shows("Active"));
    }

    [Fact]
    public void An_absurd_count_is_told_without_a_slot_for_each_charm()
    {
        using var game = InPouch(Grab, charms: 5000);

        var pouch = game.Find<InventoryCanvas>();
        game.WaitUntil(() => pouch.inventoryInfoText.Text == "5000/50");
        // The text tells the full 5000, while the slots stay within a bound that still covers the
        // 50 of the goal.
        Assert.InRange(game.All<InventorySlot>().Count, 50, 500);
    }

    private static void Use(Play game)
    {
        game.Tap("Charm");
        game.Tap("charms.use");
    }

    /// <summary>
    /// Gives both kinds the same count, so a test can tell which one was spent. The caller owns the
    /// returned game and disposes it.
    /// </summary>
    private static Play InPouch(string pouch, int charms)
    {
        var game = Play.SignedIn("MainMenu", prepare: player => player.Tickets = player.Charms = charms);
        game.Tap(pouch);
        return game;
    }
}
