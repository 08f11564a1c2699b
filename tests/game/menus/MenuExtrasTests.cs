/*
 * Drives pop-ups and a developer button through a running game: the shop, instructions and contact
 * info in the Extras scene, added experience in the Ads scene. A test's own steps on game state go
 * through game.Run, while taps, frames and waits move the game on between them.
 */
using Orbtrail.Data;
using Orbtrail.Menus;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

/// <summary>The menu components that only developer scenes hold.</summary>
public sealed class MenuExtrasTests
{
    [Theory]
    [InlineData("extras.shop", typeof(ShopCanvas))]
    [InlineData("extras.instructions", typeof(InstructionCanvas))]
    public void A_pop_up_opens_again_after_closing_and_takes_the_banner_down_with_it(string button, Type popup)
    {
        using var game = Play.SignedIn("Extras");
        for (var visit = 0; visit < 2; visit++)
        {
            // Set afresh on both visits, because the pop-up leaves None behind and the check below
            // would otherwise prove nothing on the second.
            game.Run(() => AdsManager.bannerProvider = AdsProvider.Unity);
            game.Tap(button);
            Assert.IsType(popup, Assert.Single(game.All<PopupScreen>()));

            game.Tap("CloseMark");
            game.WaitUntil(() => game.All<PopupScreen>().Count == 0);
            Assert.Equal(AdsProvider.None, game.Run(() => AdsManager.bannerProvider));
        }
    }

    [Fact]
    public void Without_a_fade_group_the_shop_stays_open_and_the_wallet_is_gone_at_once()
    {
        using var game = Play.SignedIn("Extras");
        game.Run(() =>
        {
            ShopCanvas.Instance.fadeGroup = ContactInfoCanvas.Instance.fadeGroup = null;
            ShopCanvas.Show();
            ContactInfoCanvas.Show(0, 0, null);
            ShopCanvas.Hide();
            ContactInfoCanvas.Hide();
        });
        game.Frames(1);
        Assert.Empty(game.All<ContactInfoCanvas>());

        // The wallet had a single frame to go; the shop gets a whole second, so a delayed removal
        // would show.
        game.Seconds(1);
        Assert.Single(game.All<ShopCanvas>());
    }

    [Fact]
    public void Added_experience_lasts_until_the_next_download()
    {
        using var game = Play.SignedIn("Ads", prepare: player => player.Xp = 5);

        game.Tap("adTools.addXp");
        // The account's 5 plus 10 from the button.
        Assert.Equal(15, game.Run(() => UserDataDictionary.Stats.XP));

        game.Download();
        Assert.Equal(5, game.Run(() => UserDataDictionary.Stats.XP));
    }
}
