/*
 * Pictures the rewards for watching ads in each outcome, paid, failed and used up, and then the
 * ads themselves in the developer scene. A single signed-in game is led from one outcome to the
 * next by changing the network or the stored counter.
 */
using Orbtrail.Contract;
using Orbtrail.Menus;
using Orbtrail.Services;

namespace Orbtrail.Screens;

internal sealed class AdsTour : ITour
{
    public void Walk(Studio studio)
    {
        using var game = Play.SignedIn("MainMenu", studio.Options);
        game.Tap("mainMenu.freeRewards");
        studio.Shoot(game, "rewards-choice");
        game.Tap("rewards.watchForGems");
        studio.Shoot(game, "rewards-video", settleSeconds: 2.5f);
        game.WaitUntil(() => game.Dialogs.Count > 0);
        studio.Shoot(game, "rewards-received");
        game.Dismiss();

        // The video still plays, but the request for its reward fails. The route is restored
        // afterwards so that the fault doesn't outlast this picture.
        game.Network.Fail(GameRoutes.AdsReward, Fault.ServerError);
        game.Tap("mainMenu.freeRewards");
        game.Tap("rewards.watchForCoins");
        game.WaitUntil(() => game.Dialogs.Count > 0);
        studio.Shoot(game, "rewards-not-paid");
        game.Dismiss();
        game.Network.Restore(GameRoutes.AdsReward);

        // Puts the count at the limit without watching that many ads. The menu is then loaded anew
        // before the panel is opened.
        game.Run(() => Preferences.SetInt("adsCounter", AdsRewardsManager.Instance!.maxAdsLimit));
        game.Load("MainMenu");
        game.Tap("mainMenu.freeRewards");
        studio.Shoot(game, "rewards-none-left");
        game.Tap("rewards.watchForCoins");
        studio.Shoot(game, "rewards-limit");
        game.Dismiss();

        game.Load("Ads");
        game.Tap("adTools.zone.banner");
        studio.Shoot(game, "ads-banner");
        game.Tap("adTools.hide");
        game.Run(() => AdNetworks.Social.Initialize(new AdSetup()));
        foreach (var network in game.Run(() => AdNetworks.StandIns))
        {
            game.Run(() => network.Create(AdKind.Interstitial, "tour").Show());
            studio.Shoot(game, $"ads-interstitial-{network.Id}");
            // Closed before the next network's ad is shown, so each picture holds one ad.
            game.Tap("ads.close");
        }
    }
}
