/*
 * Registers the popup that offers coins and gems for watching videos, and equips the menu button
 * that opens it. Opening attaches the manager and both video sources to that button, so they
 * belong to the button and not to the popup. Build lays out the popup and gives its two watch
 * buttons to AdsRewardsCanvas. The two halves meet in AdsRewardsManager.Instance, from which the
 * allowance line reads how many videos are left.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The free rewards: a heap of coins and a heap of gems, each for one video.</summary>
internal static class FreeRewardsScreen
{
    private static VideoRewards Videos => EconomyTable.instance.Videos;

    /// <summary>
    /// Without a manager this is 0, so the popup shows the none-left heading instead of throwing.
    /// </summary>
    private static int VideosLeft => AdsRewardsManager.Instance?.VideosLeft ?? 0;

    public static void Register(Catalog catalog) => catalog.AddTemplate("DynamicUI/AdsRewardsCanvas", Build);

    /// <summary>Makes a button of the menu open the screen, and gives the scene what plays the videos.</summary>
    public static Button Opening(Button button)
    {
        // The same two objects go onto the button and into the manager, so the manager works with
        // the very components that the button carries.
        var (social, video) = (new FacebookAdsRewards(), new UnityAdsRewads());
        return button.With(social, video, new AdsRewardsManager
        {
            adsButton = button,
            facebookAdsRewards = social,
            unityAdsRewads = video,
            maxAdsLimit = Videos.Limit,
            minutesDelay = Videos.WaitMinutes,
        });
    }

    private static GameObject Build()
    {
        var screen = new AdsRewardsCanvas
        {
            coinsButton = Watch("rewards.watchForCoins"),
            gemsButton = Watch("rewards.watchForGems"),
        };
        return Popup(
            screen,
            "mainMenu.freeRewards",
            Body("rewards.intro", 24),
            Row(
                24,
                Offer("rewards.coins", Videos.Coins, Icons.CoinPile, new SKColor(0xC8, 0x6A, 0x1C), screen.coinsButton),
                Offer("rewards.gems", Videos.Gems, Icons.GemPile, new SKColor(0x24, 0x84, 0xDC), screen.gemsButton)),
            Allowance().Margin(top: 8));
    }

    private static Button Watch(string name) =>
        ConfirmButton("rewards.watch", glyph: Glyphs.Video).Named(name).FillWidth();

    /// <summary>
    /// The phase is a tenth of a cycle for each step of the icon's enum value, which keeps the two
    /// heaps from bobbing in time with each other.
    /// </summary>
    private static GameObject Offer(string key, int amount, Icons heap, SKColor color, Button watch) => Column(
        8,
        Emblem.Of(Icon(heap, 176).Bobbing(phase: (int)heap * 0.1f), 184, color.Lighter(0.75f)).Margin(top: 16),
        Row(12, Readout(Theme.Golden(56), $"+{amount}"), Heading(key, 32)),
        watch).Padding(24).Width(320).On(ShopSkins.Showcase(color));

    private static GameObject Allowance()
    {
        // The two headings share a stack and are switched by opposite tests, so one gives way to
        // the other in the same place. With 3 videos left of 5, the first is shown beside "3 / 5".
        var plenty = Heading("rewards.left", 22).Aligned(Anchor.Left);
        var none = Heading("rewards.noneLeft", 22).Aligned(Anchor.Left);
        return Row(
            12,
            Icon(Icons.Video),
            Stack(plenty, none).FillWidth().Showing(plenty, () => VideosLeft > 0).Showing(none, () => VideosLeft == 0),
            Readout(Theme.Golden(30)).With(new LiveText(() => $"{VideosLeft} / {Videos.Limit}")))
            .Padding(24, 4).FillWidth().On(Skins.Well);
    }
}
