using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Menus;
using Orbtrail.Services;

namespace Orbtrail.Tests;

public sealed class AdNetworkTests
{
    /// <summary>
    /// The boundaries don't all fall the same way: 0.25 still belongs to Location, while 0.5 and
    /// 0.75 already belong to the network above.
    /// </summary>
    [Theory]
    [InlineData(0.25f, AdNetworkId.Location)]
    [InlineData(0.26f, AdNetworkId.Social)]
    [InlineData(0.5f, AdNetworkId.Video)]
    [InlineData(0.75f, AdNetworkId.Zone)]
    public void A_draw_on_a_boundary_picks_its_network(float draw, AdNetworkId network) =>
        Assert.Equal(network, AdsManager.NetworkFor(draw));

    [Fact]
    public void Each_drawn_interstitial_outlasts_the_scene_change_and_ends_by_itself_even_while_paused()
    {
        using var game = Play.InScene("Widgets");

        HashSet<AdNetworkId> seen = [];
        // The draw is random, so the loop runs until all four networks were seen. With about a
        // quarter of the draws for each, 50 draws miss one about twice in a million runs.
        for (var draw = 0; draw < 50 && seen.Count < 4; draw++)
        {
            game.Run(AdsManager.ShowIntentional);
            // Loading straight after asking means that a card found afterwards has survived the
            // change of scene. The time scale of 0 then shows that the card counts real time.
            game.Load("Widgets");
            game.Run(() => Time.Scale = 0);
            seen.Add(game.Find<AdCard>().Network);
            Assert.False(game.CanTap("widgets.main"));
            game.WaitUntil(() => game.CanTap("widgets.main"), AdCard.Seconds + 0.1f);
        }

        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void The_video_network_waits_five_seconds_for_its_interstitial_and_then_tries_anyway()
    {
        using var game = Play.Empty();
        game.BreakAds(AdFault.Stall);

        game.Run(UnityIntentionalAds.Show);
        // The two waits bracket the limit: nothing is logged at 4.9 seconds, and the message is
        // there by 5.3.
        game.Seconds(4.9f);
        Assert.False(game.Logged("not ready"));
        game.Seconds(0.4f);
        Assert.True(game.Logged("not ready"));
    }

    [Fact]
    public void A_second_social_interstitial_replaces_the_one_that_is_loading()
    {
        using var game = Play.Empty();

        game.Run(() => FacebookIntentionalAds.Instance.Show());
        game.Run(() => FacebookIntentionalAds.Instance.Show());
        // One tap has to clear everything. Had the first request lived on, its card would turn up
        // within the second that follows.
        game.Tap("ads.close");
        game.Seconds(1);

        Assert.Empty(game.All<AdCard>());
        Assert.DoesNotContain(game.Log, entry => entry.Type == LogType.Warning);
        Assert.True(game.Find<FacebookIntentionalAds>().didClose);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void No_ads_spares_only_a_signed_in_player_the_mobile_ads_interstitial(bool isSignedIn, int cards)
    {
        using var game = isSignedIn ? Play.SignedIn() : Play.Online();
        // Set in both cases, so that signing in is the one difference between no card and one
        // card.
        game.Run(() => UserDataDictionary.Items.NoAds = true);

        game.Run(AdMobBannerInterstitial.ShowBannerGamePlay);
        game.Seconds(1);

        Assert.Equal(cards, game.All<AdCard>().Count);
    }

    [Theory]
    [InlineData("adTools.video.banner", AdNetworkId.Video)]
    [InlineData("adTools.social.banner", AdNetworkId.Social)]
    [InlineData("adTools.zone.banner", AdNetworkId.Zone)]
    [InlineData("adTools.mobile.banner", AdNetworkId.MobileAds)]
    public void A_banner_that_is_hidden_while_it_loads_stays_away_and_can_be_shown_again(string button, AdNetworkId network)
    {
        using var game = Play.SignedIn("Ads");
        game.Tap(button);
        // Hiding comes right after the tap, while the banner still loads; the second that follows
        // would reveal one that appears late.
        game.Run(AdsManager.HideBanner);
        game.Seconds(1);
        Assert.Empty(game.All<AdCard>());

        game.Tap(button);
        // Waits longer than an interstitial lasts, because a banner must stay until it is hidden.
        // Single also fails if the first, hidden banner came back beside the new one.
        game.Seconds(AdCard.Seconds + 1);
        Assert.Equal((network, AdKind.Banner), game.All<AdCard>().Select(card => (card.Network, card.Kind)).Single());

        game.Tap("adTools.hide");
        Assert.Empty(game.All<AdCard>());
    }

    [Fact]
    public void Removing_ads_keeps_the_mobile_ads_banner_away()
    {
        using var game = Play.SignedIn("Ads");
        game.Tap("adTools.remove");
        game.Tap("adTools.mobile.banner");
        game.Seconds(1);

        Assert.Empty(game.All<AdCard>());
    }

    [Fact]
    public void A_zone_banner_that_failed_to_load_can_be_asked_for_again()
    {
        using var game = Play.SignedIn("Ads");
        game.ExpectError("Banner ad failed to load");
        game.BreakAds(AdFault.FailToLoad);
        game.Tap("adTools.zone.banner");
        game.WaitUntil(() => game.Logged("Banner ad failed to load"));

        // The failed attempt must not leave the banner marked as loading or shown, or this second
        // tap would bring up nothing.
        game.BreakAds(AdFault.None);
        game.Tap("adTools.zone.banner");
        Assert.Equal(AdNetworkId.Zone, game.Find<AdCard>().Network);
    }

    [Fact]
    public void The_mobile_ads_button_pays_through_the_server_each_time_without_naming_an_item()
    {
        using var game = Play.SignedIn("Ads");
        for (var video = 0; video < 2; video++)
        {
            game.Seconds(1);
            // The second tap must not earn anything: two rounds of 25 on top of the starting 500
            // make 550.
            game.DoubleTap("adTools.reward");
            game.Dismiss();
        }

        game.AssertBooksAgree();
        Assert.Equal(550, game.Player.Coins);
        Assert.All(game.Network.Sent(GameRoutes.AdsReward), request => Assert.Null(request["rewardItem"]));
    }

    [Fact]
    public void A_mobile_ads_video_whose_end_is_reported_twice_pays_once()
    {
        using var game = Play.SignedIn("Ads");

        // The network tells of the end while the video still plays, and again when it ends.
        game.Run(() => AdNetworks.StandIns.Single(network => network.Id == AdNetworkId.MobileAds).Notified += notice =>
        {
            if (notice is { Event: AdEvent.Opened, Ad: StandInAd { Kind: AdKind.Rewarded } video })
                video.Report(AdEvent.Completed);
        });

        game.Seconds(1);
        game.Tap("adTools.reward");
        // One second more than the video lasts, so that the second report has arrived before the
        // requests are counted.
        game.Seconds(AdCard.Seconds + 1);
        game.Dismiss();

        game.AssertBooksAgree();
        Assert.Single(game.Network.Sent(GameRoutes.AdsReward));
        Assert.Empty(game.Dialogs);
    }

    [Fact]
    public void The_free_gift_comes_only_from_a_finished_video_and_stays_on_the_device()
    {
        using var game = Play.SignedIn("Ads");
        game.ExpectError("The ad failed to be shown.");

        // Two ways to get no gift come first, a video closed early and one that stalls; the books
        // must still agree after both.
        game.Tap("adTools.gift");
        game.Tap("ads.close");
        game.Tap("adTools.fault.Stall");
        game.Tap("adTools.gift");
        Assert.Equal(game.Text("rewards.failed2"), game.TopDialog.Message);
        game.Dismiss();
        game.AssertBooksAgree();

        game.Tap("adTools.fault.None");
        game.Tap("adTools.gift");
        game.Dismiss();
        // The gift is either 10 coins (500 to 510) or 1 gem (200 to 201). It is read from the
        // purse because no request tells the server about it.
        var balances = game.Run(() => (Purse.Balance(Currency.COINS), Purse.Balance(Currency.GEMS)));
        Assert.True(balances is (510, 200) or (500, 201));
        Assert.Empty(game.Network.Sent(GameRoutes.AdsReward));
    }
}
