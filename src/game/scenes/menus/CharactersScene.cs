/*
 * Builds the character screen around one CharactersListController, which every builder method
 * receives. Each method creates its widgets, stores in the controller those that it has to reach
 * later, and returns the finished piece for the canvas. The controller is attached to the canvas
 * last, once those fields are filled. Texts about the character on show are not stored: they are
 * functions that read the controller's story, while small components on the rank plate and the
 * portraits compare its current character frame by frame.
 */
using static Orbtrail.Scenes.MenuParts;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The character screen: the one on show on a lit pedestal, its story beside it, and all portraits below.</summary>
internal static class CharactersScene
{
    /// <summary>
    /// A negative inflation shrinks the rectangle, so this outline runs 4 units inside the
    /// portrait's edge.
    /// </summary>
    private static readonly Skin frame = new((canvas, box) =>
        Skins.Stroke(canvas, SKRect.Inflate(box, -4, -4), 10, 7, Theme.Violet.Lighter(0.3f), Theme.Violet));

    /// <summary>
    /// Drawn over the plain frame when the portrait is the chosen one. Its outer outline runs 4
    /// units outside the box, and Bleed allows for paint beyond the edge; raise it if the outline
    /// moves further out.
    /// </summary>
    private static readonly Skin litFrame = new((canvas, box) =>
    {
        // The faint outline comes first, so that the bright one lies on top of it where the two
        // overlap.
        Skins.Stroke(canvas, SKRect.Inflate(box, 4, 4), 18, 8, Theme.Amber.Faded(0.3f), Theme.Amber.Faded(0.3f));
        Skins.Stroke(canvas, SKRect.Inflate(box, -2, -2), 12, 11, Theme.Amber.Lighter(0.55f), Theme.Amber);
    })
    { Bleed = 10 };

    public static IEnumerable<SceneItem> Build()
    {
        var screen = new CharactersListController();
        var canvas = ScreenCanvas(
            "Canvas",
            Backdrop("menu"),
            Picture(Image.Solid).Tinted(Theme.Night.Faded(0.35f)).Fill(),
            Dusk(),
            Stage(
                Pedestal(screen).At(Anchor.TopLeft, 88, 96),
                Story(screen).At(Anchor.TopRight, -80, 120).SteppingBack(),
                Portraits(screen).At(Anchor.Bottom, y: -16)),
            Header("characters.title", StartScenes.MainMenu));
        // By now the builders have set their fields, so the controller joins a canvas that is
        // complete.
        return [canvas.With(screen), Curtain()];
    }

    private static GameObject Pedestal(CharactersListController screen)
    {
        // This stack stays empty here; the controller gets its transform as the place to put
        // characters. It covers the top 384 units and the perch starts at 276, so the two overlap
        // by 108 and the perch, listed earlier, lies behind.
        var spot = Stack().Named("Characters").Size(384).At(Anchor.Top);
        screen.CharactersParent = spot.Transform;
        return Stack(
            Picture("Art/Effects/rays").Size(640).Tinted(Theme.Amber.Lighter(0.4f).Faded(0.45f)).Spinning(8).Floating(),
            Picture("Art/Match/perch").Size(384, 224).At(Anchor.Top, y: 276),
            spot,
            RankPlate(screen).At(Anchor.Bottom, y: -4)).Size(432, 464);
    }

    /// <summary>The rank from which the character on show can be recruited.</summary>
    private static GameObject RankPlate(CharactersListController screen)
    {
        // ShownRank rewrites badge and title only when the current character changes. It starts
        // from UNKNOWN, so both stay blank until another character is on show. A character whose
        // minimum level is NARank gets the Shaman rank.
        var rank = new ShownRank { screen = screen, badge = Picture().Size(72), title = Readout(Theme.Golden(24)) };
        return Stack(rank.title.Margin(left: 56, right: 16), rank.badge.Floating().At(Anchor.Left, x: -24))
            .On(Skins.Glass).Size(208, 44).With(rank);
    }

    /// <summary>
    /// Name and description are labels that the controller holds, whereas the other texts are read
    /// through functions at run time, so they follow the story without being set from here.
    /// </summary>
    private static GameObject Story(CharactersListController screen)
    {
        screen.desription = Readout(Theme.Sentence(22)).Hidden();
        // The assignments inside the argument list both store a widget and place it. Select, buy
        // and the rank requirement share one 72-unit slot; both buttons start hidden, so that they
        // don't lie on top of each other before one is shown.
        return TitledPanel(
            screen.characterName = Readout(Theme.Golden(38)),
            screen.desription,
            Part(() => screen.story.Story, Theme.Sentence(21)).Height(56),
            Trait(Icons.Star, Part(() => screen.story.TalentTitle, Theme.Display(21)), Part(() => screen.story.Talent)),
            Trait(Icons.Warning, Part(() => screen.story.WeaknessTitle, Theme.Display(21)), Part(() => screen.story.Weakness)),
            Part(() => screen.story.Standing).Height(32),
            Stack(screen.selectButton = Select().Hidden(), screen.buyButton = Buy().Hidden(), Requirement()).Height(72))
            .LaidOut(Layout.Column(10)).Padding(new Insets(32, 48, 32, 28)).Size(656, 432);

        // Each part has its place, and shrinks to fit it when a translation runs long.
        static Label Part(Func<string> text, TextStyle? style = null) =>
            Readout(style ?? Theme.Sentence(19)).Wrapping().WithMarkup().FillWidth().With(new LiveText(text));
    }

    private static GameObject Trait(Icons icon, Label heading, Label text) =>
        Row(12, Icon(icon, 44), Column(0, heading.Aligned(Anchor.Left), text.Aligned(Anchor.Left).FillHeight()).Fill())
            .Padding(12, 6).Fill().On(Skins.Card());

    /// <summary>
    /// The league flag and the entry fee are read once, while the scene is built. A later change to
    /// either does not alter this button; the scene has to be built again.
    /// </summary>
    private static Button Select()
    {
        var button = CharactersListController.isLeague
            ? FaceButton(
                "characters.enterLeague",
                Theme.Amber,
                null,
                Heading("characters.enterLeague", 32),
                Icon(Icons.Coin, 40),
                Number(32, $"{CharactersListController.LeagueEntryFee}"))
            : TextButton("characters.select", Theme.Amber, glyph: Glyphs.Play, textSize: 32);
        // Both variants get the size of the buy button, so that the slot looks the same whichever
        // is shown.
        return button.Size(368, 72);
    }

    private static PearlBuyButton Buy()
    {
        // The icon and the price must exist before the button, because they are part of its face;
        // the button is then stored in the same component.
        var buy = new PearlBuyButton { icon = Picture().Size(40), priceText = Number(32) };
        buy.buyButton = FaceButton("characters.buy", Theme.Green, null, Heading("characters.buy", 32), buy.icon, buy.priceText);
        var spinner = Spinner(32).Floating().At(Anchor.Right, x: -20).Hidden();
        // The spinner starts hidden and follows IsBuying. Add returns the component and not the
        // button, which gives the controller its PearlBuyButton.
        return buy.buyButton.Size(368, 72).Holding(spinner).Showing(spinner, () => buy.IsBuying).GameObject.Add(buy);
    }

    private static GameObject Requirement()
    {
        var requirement = new RankRequirement { badge = Picture().Size(64), text = Number(28) };
        // The notice is a child of the stack that carries the component, so it can be hidden
        // without switching off the component that controls it.
        requirement.notice = Row(12, Icon(Icons.Lock, 40), requirement.text, requirement.badge).On(Skins.Well).Size(400, 72);
        return Stack(requirement.notice).With(requirement);
    }

    private static GameObject Portraits(CharactersListController screen)
    {
        // The row starts with a single hidden portrait, which the controller holds as its
        // template, together with the row's transform as the parent for thumbnails.
        var row = Row(screen.thumbnailTemplate = Portrait().Hidden()).Padding(24, 16).On(Skins.Glass);
        screen.thumbnailsParent = row.Transform;
        return row;
    }

    private static GameObject Portrait()
    {
        var thumbnail = new CharacterThumbnail
        {
            image = Picture().Size(92),
            locked = Stack(
                Picture(Image.Solid).Tinted(Theme.Night.Faded(0.55f)).Size(90),
                Icon(Icons.Lock, 40).At(Anchor.BottomRight, 8, 8)).Fill(),
            purchased = Stack(Glyph(Glyphs.Tick, 20).Margin(bottom: 3))
                .On(Skins.Face(Theme.Green, round: true)).Size(36).At(Anchor.BottomRight, 8, 8),
        };
        // The ring finds the controller by searching the parents on each frame, so a portrait must
        // sit somewhere below the canvas that carries it.
        var chosen = new ChosenPortrait { thumbnail = thumbnail, ring = Picture(litFrame).Fill().GameObject };
        // Later items cover earlier ones: the lit ring goes over the plain frame, and the lock and
        // the tick over both.
        var look = Stack(thumbnail.image, Picture(frame).Fill(), chosen.ring, thumbnail.locked, thumbnail.purchased);
        // Both components go on the button's own object. This must come before the return, which
        // reads the object that the thumbnail was attached to.
        thumbnail.button = Pressable("Portrait", look).Size(104).On(Skins.Card()).With(thumbnail, chosen);
        return thumbnail.GameObject;
    }
}
