using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The ads that no player's screen shows, the gifts that only the device hears of, and the stand-ins' faults.</summary>
internal static class AdsScene
{
    public static void Register(Catalog catalog) => catalog.AddScene("Ads", Build);

    private static IEnumerable<SceneItem> Build() =>
    [
        Page("adTools.title", Row(Banners(), Interstitials(), Gifts()).Fill(), Faults()),
        new GameObject("AdMobBanner", new AdMobBanner()),
        new GameObject("AdMobInterstitial", new AdMobBannerInterstitial()),
    ];

    /// <summary>
    /// The lambdas put off reading Instance until the click, so the page can be built before those
    /// objects exist. Static methods are passed as they are.
    /// </summary>
    private static GameObject Banners() => Section(
        "adTools.banners",
        Banner("adTools.video", AdsProvider.Unity, UnityBannerAds.Show),
        Banner("adTools.social", AdsProvider.Facebook, () => FacebookBannerAds.Instance.Show()),
        Banner("adTools.zone", AdsProvider.AdColony, () => AdColonyAds.Instance.ShowBanner()),
        Banner("adTools.mobile", AdsProvider.AdMobs, AdMobBanner.ShowBanner),
        Wide("adTools.hide", AdsManager.HideBanner, Theme.Violet),
        Wide("adTools.remove", AdMobBanner.RemoveAds, Theme.Red));

    /// <summary>
    /// The order matters: the old banner is hidden while bannerProvider still holds the previous
    /// choice, and the new provider is set before its banner is shown. The suffix in the name tells
    /// these buttons from the interstitials that use the same text keys.
    /// </summary>
    private static Button Banner(string key, AdsProvider provider, Action show) => Wide(key, () =>
    {
        AdsManager.HideBanner();
        AdsManager.bannerProvider = provider;
        show();
    }).Named($"{key}.banner");

    private static GameObject Interstitials() => Section(
        "adTools.interstitials",
        Wide("adTools.video", UnityIntentionalAds.Show),
        Wide("adTools.social", () => FacebookIntentionalAds.Instance.Show()),
        Wide("adTools.zone", () => AdColonyAds.Instance.ShowInterstitial()),
        Wide("adTools.mobile", AdMobBannerInterstitial.ShowBannerGamePlay),
        Wide("adTools.draw", AdsManager.ShowIntentional, Theme.Amber));

    private static GameObject Gifts()
    {
        // The gift gets its WatchAdsButton here, and both are later attached to one button, which
        // therefore has no action of its own.
        var (reward, gift, xp) = (new AdMobRewards(), new FreeGiftVideo { adsBtn = new WatchAdsButton() }, new AddXP());

        // The gift's button leaves this to others, and the rewarded wrapper would pay for its video a second time.
        VideoAds.Initialize(testAds: false);
        // The reward's button is stored in BtnReward and carries the reward as well. The XP figure
        // comes from a function, so it can follow the stats after a click.
        return Section(
            "adTools.gifts",
            Row(24, Counters.Of(Currency.COINS), Counters.Of(Currency.GEMS)).Margin(left: 12),
            reward.BtnReward = Wide("adTools.reward", reward.OnGetMorePointsClicked, Theme.Green).With(reward),
            Wide("adTools.gift", color: Theme.Green).With(gift.adsBtn, gift),
            Row(
                24,
                Wide("adTools.addXp", xp.AddToXP, Theme.Green).With(xp),
                Counter(Icons.Xp, Number(24).With(new LiveText(() => $"{UserDataDictionary.Stats.XP}")))).FillWidth(),
            Hint("adTools.localOnly").Aligned(Anchor.Left));
    }

    private static GameObject Faults() =>
        Row(Text("adTools.faults", Theme.Display(22, Theme.Brass)), Row(8, Enum.GetValues<AdFault>().Select(FaultTab)))
            .Margin(bottom: 8);

    private static Toggle FaultTab(AdFault fault)
    {
        var tab = Tab($"adTools.fault.{fault}", isOn: fault == AdNetworks.StandIns[0].Fault);
        tab.Changed += isOn =>
        {
            foreach (var network in isOn ? AdNetworks.StandIns : [])
                network.Fault = fault;
        };
        return tab;
    }

    private static Button Wide(string key, Action? action = null, SKColor? color = null) => Tool(key, action, color).FillWidth();
}
