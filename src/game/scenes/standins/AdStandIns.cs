/*
 * Registers a banner, an interstitial and a rewarded card for each network in the table, all drawn
 * from that network's poster. The two full cards share one layout and differ in their remark,
 * while the banner is a small strip. Each build creates a new AdCard and gives it the close
 * button, and the full cards also give it a progress bar. How long a card stays and what closing
 * means are left to AdCard.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The cards that take the place of advertisements: each network advertises one place on the mountain.</summary>
internal static class AdStandIns
{
    private const float BannerHeight = 50;

    /// <summary>
    /// A network without an entry here gets no templates at all.
    /// </summary>
    private static readonly Dictionary<AdNetworkId, Poster> posters = new()
    {
        [AdNetworkId.Video] = new("moss", Icons.Lantern),
        [AdNetworkId.Social] = new("tide", Icons.Iceberg),
        [AdNetworkId.Zone] = new("ember", Icons.Fireball),
        [AdNetworkId.MobileAds] = new("arena", Icons.Trophy),
        [AdNetworkId.Location] = new("summit", Icons.Star),
    };

    public static void Register(Catalog catalog)
    {
        // The loop variables are new on each pass, so every builder keeps its own poster for when
        // it is called later.
        foreach (var (network, poster) in posters)
        {
            catalog.AddTemplate(AdCard.TemplatePath(network, AdKind.Banner), () => Banner(poster));
            catalog.AddTemplate(AdCard.TemplatePath(network, AdKind.Interstitial), () => Card(poster, "ads.closesSoon"));
            catalog.AddTemplate(AdCard.TemplatePath(network, AdKind.Rewarded), () => Card(poster, "ads.watchToEnd"));
        }
    }

    private static GameObject Card(Poster poster, string remarkKey)
    {
        var card = new AdCard { closeButton = CloseMark().Named("ads.close") };
        var panel = TitledPanel(
            Title("ads.title"),
            Scenery(poster).Size(704, 352),
            Meter(out var fill, Theme.Green).Height(24).FillWidth(),
            Body(remarkKey),
            Hint("ads.standIn"),
            card.closeButton);
        // Meter hands out its fill while the panel is being built, so the card can't receive it
        // any earlier.
        card.progress = fill;
        // The clip player goes on the panel and not on the layer, so the shade doesn't grow with
        // it. Opening has to match a key in Clips.
        var entrance = new ClipPlayer { Opening = "In", Clips = { ["In"] = PopIn } };
        return Layer("AdCard", Layers.StandIn, Shade(), panel.Margin(top: 28).With(entrance))
            .With(card, new BackKey { Button = card.closeButton });
    }

    private static Tween PopIn(GameObject panel)
    {
        // The tween starts from the current scale, so the panel must be made smaller first.
        panel.Transform.LocalScale = new Vector2(0.8f);
        return panel.ScaleTo(1, 0.25f).Eased(Ease.OutBack).Unscaled();
    }

    /// <summary>
    /// The backdrop is larger than the 704 × 352 box it is given, and clipping cuts off the
    /// overhang. The frame comes last so that it lies over the picture's edges.
    /// </summary>
    private static GameObject Scenery(Poster poster) => Stack(
        Picture($"Art/Backdrops/{poster.Place}").Size(840, 480).Floating(),
        Row(
            32,
            Emblem.Of(Icon(poster.Icon, 176), 192),
            Column(12, Title(poster.NameKey, 48).Wrapping(), Heading(poster.SloganKey, 26).Wrapping()).Width(360)),
        Picture(Skins.Frame).Fill().Floating()).Clipped();

    private static GameObject Banner(Poster poster)
    {
        var card = new AdCard { closeButton = RoundButton(Glyphs.Close, color: Theme.Red, size: 36).Named("ads.closeBanner") };
        // The strip's image blocks the pointer, so a press on the banner doesn't reach what lies
        // beneath. There is no shade, so the rest of the screen stays in use.
        var strip = Row(12, Icon(poster.Icon, 40), Title(poster.NameKey, 24), Spacer(), Hint("ads.title", 16), card.closeButton)
            .Padding(12, 0).With(new Image { Sprite = Skins.Glass, BlocksPointer = true });
        return Layer("AdBanner", Layers.StandIn, strip.Size(560, BannerHeight).At(Anchor.Bottom)).With(card);
    }

    /// <summary>
    /// The place "moss" leads to the picture Art/Backdrops/moss and the texts ads.moss.name and
    /// ads.moss.slogan. A new place needs all three.
    /// </summary>
    private sealed record Poster(string Place, Icons Icon)
    {
        public string NameKey => $"ads.{Place}.name";

        public string SloganKey => $"ads.{Place}.slogan";
    }
}
