/*
 * Exercises the free rewards of the main menu: the player chooses coins or gems, a drawn network
 * plays a video, and the server's reply is credited, for up to 20 videos before a wait of two
 * hours. Choose taps an offer; Earn and AssertRefused build on it and check the dialog for a
 * payment or for the limit, while AssertNothingEarned checks that balances and count are
 * untouched. Waits of minutes and hours are made by moving fake clocks. Tests that need a second
 * game or device on the same account share one TestServer.
 */
using Microsoft.Extensions.Time.Testing;
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Menus;
using Orbtrail.Services;

namespace Orbtrail.Tests;

public sealed class FreeRewardsTests
{
    private const string ForCoins = "rewards.watchForCoins";
    private const string ForGems = "rewards.watchForGems";
    /// <summary>
    /// What a new player owns, and how many videos may be watched before the wait; the expected
    /// sums are built on these.
    /// </summary>
    private const int StartCoins = 500, StartGems = 200, Limit = 20;

    /// <summary>
    /// The networks that the draw can pick, which leaves out MobileAds. Two tests demand that
    /// exactly this set is seen, so it must change together with the draw.
    /// </summary>
    private static readonly HashSet<AdNetworkId> drawn =
        [AdNetworkId.Location, AdNetworkId.Social, AdNetworkId.Video, AdNetworkId.Zone];

    public static TheoryData<AdNetworkId> DrawnNetworks => [.. drawn];

    [Fact]
    public void Videos_of_every_network_pay_up_to_the_limit_which_outlasts_a_restart_and_ends_after_the_wait()
    {
        // Server and data folder live outside the first game's block, so the second game meets the
        // same account and the same stored data, as after a restart.
        using var server = new TestServer();
        using var device = new TempFolder();
        var options = new PlayOptions { Server = server, DataDirectory = device.Path };
        using (var game = Play.SignedIn("MainMenu", options))
        {
            HashSet<AdNetworkId> seen = [];
            // Ten pairs use up the limit of 20 and earn 10 × 25 = 250 coins and 10 × 10 = 100
            // gems.
            for (var pair = 0; pair < Limit / 2; pair++)
            {
                seen.UnionWith([Earn(game, ForCoins, "25 Coins"), Earn(game, ForGems, "10 Gems")]);

                // A manager that is gone must no longer hear the networks.
                game.Load("MainMenu");
            }

            Assert.Equal(drawn, seen);
        }

        using var again = Play.Online(options);
        again.SignIn("Ada");
        again.Download();
        again.Load("MainMenu");
        again.AssertBooksAgree();
        Assert.Equal((StartCoins + 250, StartGems + 100), (again.Player.Coins, again.Player.Gems));

        // The dialog cuts off part minutes. After 10.25 of 120 minutes 109.75 are left, shown as 1
        // hour 49; after 109 more, 0.75 is left, which shows as 0 hours 00 and still refuses. One
        // more minute passes the end, and the count starts again at 20, so one video leaves 19.
        again.Clock.Advance(TimeSpan.FromMinutes(10.25));
        AssertRefused(again, hours: 1, minutes: "49");
        again.Clock.Advance(TimeSpan.FromMinutes(109));
        AssertRefused(again, hours: 0, minutes: "00");
        again.Clock.Advance(TimeSpan.FromMinutes(1));
        Earn(again, ForCoins, "25 Coins");
        Assert.Equal((StartCoins + 275, Limit - 1), (again.Player.Coins, VideosLeft(again)));
    }

    [Fact]
    public async Task Videos_watched_on_another_device_count_here_and_a_video_that_the_server_refuses_is_explained()
    {
        using var server = new TestServer();
        using var game = Play.SignedIn("MainMenu", new PlayOptions { Server = server });
        using var http = ApiClient.Connect(new Uri(server.Address));
        var elsewhere = new ApiClient(http, game.Uid, server.Operator.TokenFor(game.Uid), "another device");

        // The menu heard the account's count before the other device used it up, so a video still plays here.
        for (var watched = 0; watched < Limit; watched++)
            await elsewhere.Post<UserItems>(GameRoutes.AdsReward);
        // The video plays to its end here, and the refusal comes from the server. Its wait has
        // only just begun, hence 1 hour 59.
        Choose(game, ForCoins);
        game.WaitUntil(() => game.Dialogs.Count > 0);
        Assert.Equal((game.Text("rewards.failed1"), game.Text("rewards.limitError", 1, "59")), game.TopDialog);
        game.Dismiss();
        // The refusal also corrects the device's count, which had not known of the other videos.
        Assert.Equal(0, VideosLeft(game));

        game.Load("MainMenu");
        // The new menu asks the server for the allowance, and the count is right once that reply
        // is in.
        game.WaitUntil(() => VideosLeft(game) == 0);
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        AssertRefused(game, hours: 1, minutes: "29");
        // The 20 videos of the other device paid 20 × 25 = 500 coins, and the refused one added
        // nothing.
        Assert.Equal((StartCoins + Limit * 25, 0), (game.Player.Coins, VideosLeft(game)));
    }

    /// <summary>
    /// The player flies east, summer time begins or the clock is put back while the menu holds the account's wait and can't
    /// ask again: the wait runs on in real time, not by what the device's clock shows.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(5.5, 0)]
    [InlineData(0, -24)]
    public async Task The_accounts_wait_keeps_to_real_time_when_the_devices_clock_or_zone_moves(double east, int hours)
    {
        using var server = new TestServer();
        // Starts level with the server's clock but is a clock of its own, so it can be moved
        // without touching the server's time.
        var device = new FakeTimeProvider(server.Clock.GetUtcNow());
        using var game = Play.SignedIn("MainMenu", new PlayOptions { Server = server, DeviceClock = device });
        using var http = ApiClient.Connect(new Uri(server.Address));
        var elsewhere = new ApiClient(http, game.Uid, server.Operator.TokenFor(game.Uid), "another device");
        for (var watched = 0; watched < Limit; watched++)
            await elsewhere.Post<UserItems>(GameRoutes.AdsReward);
        game.Load("MainMenu");
        game.WaitUntil(() => VideosLeft(game) == 0);

        // Must come after the count has reached 0: the menu then holds the account's wait and has
        // to manage without another answer.
        game.Network.Fail(GameRoutes.AdsAllowance, Fault.Drop);
        var zone = TimeSpan.FromHours(east);
        device.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", zone, "East", "East"));
        // AdjustTime moves the shown time, backwards too, without moving timestamps or firing
        // timers, just as when a user sets the clock.
        device.AdjustTime(device.GetUtcNow().AddHours(hours));
        // 30 frames of 60 seconds make half an hour, which leaves a little under 1 hour 30 of the
        // two hours.
        game.Frames(30, length: 60);

        Assert.Equal(0, VideosLeft(game));
        AssertRefused(game, hours: 1, minutes: "29");
    }

    [Fact]
    public void A_video_that_is_closed_early_pays_nothing_on_any_network()
    {
        using var game = Play.SignedIn("MainMenu");

        HashSet<AdNetworkId> seen = [];
        // Closing a video early doesn't use up the limit, so there may be more tries than 20 while
        // the draw gets round to all the networks.
        for (var tries = 0; tries < 50 && !seen.SetEquals(drawn); tries++)
        {
            Choose(game, ForCoins);
            seen.Add(game.Find<AdCard>().Network);
            game.Tap("ads.close");
        }

        Assert.Equal(drawn, seen);
        AssertNothingEarned(game);
    }

    [Theory]
    [InlineData(AdFault.FailToLoad)]
    [InlineData(AdFault.FailToShow)]
    [InlineData(AdFault.Stall)]
    [InlineData(AdFault.Skip)]
    public void A_misbehaving_network_pays_nothing_and_leaves_the_menu_usable(AdFault fault)
    {
        using var game = Play.SignedIn("MainMenu");
        game.ExpectError("No ad is available.");
        game.BreakAds(fault);

        // Several draws let the fault hit different networks. The 160 frames of 0.1 seconds make
        // 16, just longer than the fifteen seconds after which a stalled video's overlay comes
        // down.
        for (var draw = 0; draw < 12; draw++)
        {
            Choose(game, ForGems);
            game.Frames(160, length: 0.1f);
            Assert.False(game.IsLoading);
        }

        AssertNothingEarned(game);
    }

    [Fact]
    public void The_overlay_of_a_video_that_never_reports_comes_down_after_fifteen_seconds()
    {
        using var game = Play.SignedIn("MainMenu");
        game.BreakAds(AdFault.Stall);

        // Asks one network directly, so that the draw has no part in the timing; 14.8 and 15.2
        // seconds bracket the limit.
        game.Run(() => game.Find<FacebookAdsRewards>().RequestRewardAd(VideoReward.Coins));
        game.Seconds(14.8f);
        Assert.True(game.IsLoading);
        game.Seconds(0.4f);
        Assert.False(game.IsLoading);
    }

    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Nothing)]
    public void A_failed_request_credits_and_counts_nothing_and_says_so(Fault fault)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Network.Fail(GameRoutes.AdsReward, fault);

        Choose(game, ForCoins);
        // Seeing the request first shows that the video was finished and that the dialog comes
        // from the failed request.
        game.WaitUntil(() => game.Network.Sent(GameRoutes.AdsReward).Count == 1);
        game.WaitUntil(() => game.Dialogs.Count > 0);
        Assert.Equal((game.Text("rewards.failed1"), game.Text("rewards.notPaid")), game.TopDialog);
        game.Dismiss();

        AssertNothingEarned(game);
    }

    /// <summary>
    /// Gems are asked for in all three cases, yet 7 coins and 3 gems in the reply pay just the
    /// coins: 507 and 200. A reply of two zeros still brings up the dialog, with "0 Coin".
    /// </summary>
    [Theory]
    [InlineData("""{"coins":7,"gems":3}""", "7 Coins", 7, 0)]
    [InlineData("""{"coins":0,"gems":1}""", "1 Gem", 0, 1)]
    [InlineData("""{"coins":0,"gems":0}""", "0 Coin", 0, 0)]
    public void The_reply_decides_the_reward_with_coins_before_gems(string reply, string gift, int coins, int gems)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Network.Answer(GameRoutes.AdsReward, reply);

        Choose(game, ForGems);

        Assert.Equal(game.Text("rewards.msg2", "\n", gift), game.TopDialog.Message);
        Assert.Equal(
            (StartCoins + coins, StartGems + gems),
            game.Run(() => (Purse.Balance(Currency.COINS), Purse.Balance(Currency.GEMS))));
    }

    [Fact]
    public void A_second_finished_notice_for_one_show_pays_nothing_more()
    {
        using var game = Play.SignedIn("MainMenu");
        IAd? video = null;
        game.Run(() => AdNetworks.Video.Notified += notice => video = notice.Ad);
        game.Run(() => game.Find<UnityAdsRewads>().RequestRewardAd(VideoReward.Coins));
        game.Dismiss();

        // Repeats the closing notice after the reward was paid and its dialog dismissed, when the
        // show should already be settled.
        game.Run(() => ((StandInAd)video!).Report(AdEvent.Closed));
        game.Seconds(1);

        Assert.Single(game.Network.Sent(GameRoutes.AdsReward));
    }

    [Theory]
    [MemberData(nameof(DrawnNetworks))]
    public void A_network_that_reports_one_show_finished_twice_pays_for_it_once(AdNetworkId network)
    {
        using var game = Play.SignedIn("MainMenu");
        StandInAd? finished = null;
        // Keeps the first video that completes: other events assign null and leave the field open,
        // and once it is set later notices can't replace it.
        game.Run(() => AdNetworks.StandIns.Single(each => each.Id == network).Notified += notice =>
            finished ??= notice.Event == AdEvent.Completed ? (StandInAd)notice.Ad : null);

        // Draws until the wanted network comes up. Videos of the others are closed early and earn
        // nothing, so exactly one reward of 25 is expected.
        for (var tries = 0; tries < 50 && finished == null; tries++)
        {
            Choose(game, ForCoins);
            if (game.Find<AdCard>().Network == network)
                game.Seconds(AdCard.Seconds + 0.5f);
            else
                game.Tap("ads.close");
        }

        game.WaitUntil(() => game.Dialogs.Count > 0);
        game.Dismiss();
        // Both notices are repeated, so the check holds whichever of them a network is paid on.
        game.Run(() =>
        {
            finished!.Report(AdEvent.Completed);
            finished.Report(AdEvent.Closed);
        });
        game.Seconds(1);

        game.AssertBooksAgree();
        Assert.Equal((StartCoins + 25, Limit - 1), (game.Player.Coins, VideosLeft(game)));
        Assert.Empty(game.Dialogs);
    }

    /// <summary>The player signs out between asking for a video and its start, as the second-login notice does.</summary>
    [Theory]
    [MemberData(nameof(DrawnNetworks))]
    public void A_video_asked_for_before_a_sign_out_neither_starts_nor_speaks_after_it(AdNetworkId network)
    {
        using var game = Play.SignedIn("MainMenu");
        // Asking and signing out share one Run call, so that the test lets no frame pass between
        // them.
        game.Run(() =>
        {
            Ask(game, network);
            SignOutSteps.Run(game.Find<MainMenuCanvas>());
        });
        // Cards that are already up at the sign-out are left out; what counts is a card that
        // appears later.
        var playing = game.All<AdCard>();

        HashSet<AdCard> started = [];
        // Looks after each frame, since a card that came and went would be missed by one look at
        // the end. The loop lasts two seconds longer than a card.
        for (var frame = 0; frame < (AdCard.Seconds + 2) / Play.FrameLength; frame++)
        {
            game.Frames(1);
            started.UnionWith(game.All<AdCard>().Except(playing));
        }

        game.WaitForReplies();
        Assert.Equal("SignIn", game.Scene);
        Assert.Empty(started);
        Assert.Empty(game.Network.Sent(GameRoutes.AdsReward));
        Assert.Empty(game.Dialogs);
    }

    /// <summary>The device's clock was put back, or the player flew west: the last reward, kept in local time, lies ahead.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(24 * 365)]
    public void A_last_reward_stored_in_the_future_never_stretches_the_wait(int hoursAhead)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Run(() =>
        {
            // The general format carries no zone, so the text holds a bare local time. It is
            // written before the menu loads, because the new menu is to find it.
            var last = Time.Now.DateTime.AddHours(hoursAhead);
            Preferences.SetInt("adsCounter", Limit);
            Preferences.SetString("lastWatchedReward", last.ToString("G", System.Globalization.CultureInfo.CurrentCulture));
        });

        game.Load("MainMenu");

        // A full wait from now at most: adding two hours to the stored time would give about 3
        // hours in the first case and over a year in the second.
        AssertRefused(game, hours: 1, minutes: "59");
        game.Clock.Advance(TimeSpan.FromMinutes(121));
        Earn(game, ForCoins, "25 Coins");
    }

    [Fact]
    public void Putting_the_clock_back_on_an_open_menu_never_stretches_the_wait()
    {
        using var game = Play.SignedIn("MainMenu");
        for (var watched = 0; watched < Limit; watched++)
            Earn(game, ForCoins, "25 Coins");

        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddDays(-1));

        // Counted from the last reward, a day ahead after the change, the wait would be about 26
        // hours; it is held to the full two.
        AssertRefused(game, hours: 2, minutes: "00");
        game.Clock.Advance(TimeSpan.FromMinutes(121));
        Earn(game, ForCoins, "25 Coins");
    }

    /// <summary>Asks a network for a video as the free rewards do when the draw picks it.</summary>
    private static void Ask(Play game, AdNetworkId network)
    {
        switch (network)
        {
            case AdNetworkId.Location:
                // Location is asked through the network itself, so no reward is named, unlike in
                // the other cases.
                AdNetworks.Location.Create(AdKind.Rewarded, AdIds.DefaultLocation).Show();
                break;
            case AdNetworkId.Social:
                game.Find<FacebookAdsRewards>().RequestRewardAd(VideoReward.Coins);
                break;
            case AdNetworkId.Video:
                game.Find<UnityAdsRewads>().RequestRewardAd(VideoReward.Coins);
                break;
            // Zone lands here, as would any value without a case; the caller passes members of the
            // drawn set.
            default:
                AdColonyAds.Instance.ShowRewarded(VideoReward.Coins);
                break;
        }
    }

    /// <summary>
    /// Needs a scene that holds the rewards manager; without an instance the read throws.
    /// </summary>
    private static int VideosLeft(Play game) => game.Run(() => AdsRewardsManager.Instance!.VideosLeft);

    /// <summary>
    /// The double tap makes each caller check as well that an impatient second tap starts no second
    /// video.
    /// </summary>
    private static void Choose(Play game, string offer)
    {
        game.Tap("mainMenu.freeRewards");
        game.DoubleTap(offer);
    }

    /// <summary>
    /// Returns the network that played, so that callers can collect those drawn. The last check
    /// finds a reward that is announced twice.
    /// </summary>
    private static AdNetworkId Earn(Play game, string offer, string gift)
    {
        Choose(game, offer);
        var network = game.Find<AdCard>().Network;
        Assert.Equal((game.Text("rewards.msg1"), game.Text("rewards.msg2", "\n", gift)), game.TopDialog);
        game.Dismiss();
        game.AssertBooksAgree();
        Assert.Empty(game.Dialogs);
        return network;
    }

    private static void AssertRefused(Play game, int hours, string minutes)
    {
        // The refusal must come in place of a video, hence no card, and once in spite of the
        // double tap.
        Choose(game, ForGems);
        Assert.Equal((game.Text("rewards.failed1"), game.Text("rewards.limitError", hours, minutes)), game.TopDialog);
        Assert.Single(game.Dialogs);
        game.Dismiss();
        Assert.Empty(game.All<AdCard>());
    }

    private static void AssertNothingEarned(Play game)
    {
        // Outlasts a video by a second, so that a late payment would show up in the balances.
        game.Seconds(AdCard.Seconds + 1);
        game.AssertBooksAgree();
        Assert.Equal((StartCoins, StartGems, Limit), (game.Player.Coins, game.Player.Gems, VideosLeft(game)));
        Assert.Empty(game.Dialogs);
        Assert.True(game.CanTap("mainMenu.freeRewards"));
    }
}
