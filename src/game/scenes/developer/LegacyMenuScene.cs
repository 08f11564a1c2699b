/*
 * Builds a cover and a hidden grid of level plates, both driven by one InMenu. The menu is created
 * first because the buttons bind to its methods; Levels and Footer then fill its arrays, buttons
 * and labels. The canvas carries a ClipPlayer whose named clips reveal, shrink or slide the
 * levels. During a clip the levels' CanvasGroup is switched off, so Levels must attach one.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The older level menu: a cover, and behind it the campaign in pages of ten plates.</summary>
internal static class LegacyMenuScene
{
    private const float PlateSize = 168;
    /// <summary>
    /// Has to carry the levels out of the clipped stack, which lies in a panel 1216 wide; with a
    /// much shorter slide the refresh of the page would be seen.
    /// </summary>
    private const float SlideDistance = 1200;

    /// <summary>
    /// The catalogue is captured and its names are read when the scene is built, so level scenes
    /// registered after this one are listed too.
    /// </summary>
    public static void Register(Catalog catalog) => catalog.AddScene("LegacyMenu", () => Build(catalog));

    private static IEnumerable<SceneItem> Build(Catalog catalog)
    {
        // Scenes without a positive level number are left out, and the rest are sorted by that
        // number, so level 2 comes before level 10. In Stars, indexes 0 to 3 are the plates for
        // that many stars and index 4 is the locked plate. The two arrays start with empty slots,
        // which Slot fills.
        var menu = new InMenu
        {
            ThisGlobal = true,
            ListOfLevels = [.. catalog.SceneNames.Where(scene => MatchNames.LevelOf(scene) > 0).OrderBy(MatchNames.LevelOf)],
            SetOfPlates = new Image[InMenu.SlotsPerPage],
            SetOfLevelText = new Label[InMenu.SlotsPerPage],
            Stars = [.. Enumerable.Range(0, 4).Select(Plate), LockedPlate()],
            Tap_to_play = AudioClip.Load("Sound/Effects/tapToPlay"),
            Tap_to_level = AudioClip.Load("Sound/Effects/tapToLevel"),
            Tap_to_next = AudioClip.Load("Sound/Effects/tapToNext"),
            Tap_to_back = AudioClip.Load("Sound/Effects/tapToBack"),
        };
        var cover = Column(24, TitleArt.Wordmark(720), MainButton("legacyMenu.play", menu.TapToPlay, Glyphs.Play));
        var levels = Levels(menu).Hidden();
        // Footer runs here and sets the menu's score and sound labels, so it must stay ahead of
        // the return that hands over the menu.
        var canvas = Page("legacyMenu.title", Stack(cover, levels).Fill().Clipped().On(Skins.Well), Footer(menu));
        return [new GameObject("Main Camera", new AudioSource(), menu), canvas.With(Animations(cover, levels))];
    }

    private static GameObject Levels(InMenu menu)
    {
        var back = RoundButton(Glyphs.Left, menu.ClickToBackPage, size: 72);
        var next = RoundButton(Glyphs.Right, menu.ClickToNextPage, size: 72);
        // The menu gets the picture that holds the button, not the button itself, so what it does
        // to ButtonBack applies to the holder.
        menu.ButtonBack = Picture().Holding(back).At(Anchor.Left, x: 24);
        menu.ButtonNext = Picture().Holding(next).At(Anchor.Right, x: -24);
        var slots = Grid(5, 16, Enumerable.Range(0, InMenu.SlotsPerPage).Select(slot => Slot(menu, slot)));
        return Stack(slots, menu.ButtonBack, menu.ButtonNext).Fill().With(new CanvasGroup());
    }

    private static Button Slot(InMenu menu, int index)
    {
        // Each plate has a small InMenu of its own that carries just the plate's index, counted
        // from 0. The shared menu's handler is added with +=, which keeps handlers already there;
        // a plain assignment would drop them.
        var slot = new InMenu { Clicked = index };
        menu.SetOfLevelText[index] = Number(64).At(Anchor.Centre, y: -28);
        menu.SetOfPlates[index] = Picture().Holding(menu.SetOfLevelText[index]);
        var button = Pressable($"Slot {index + 1}", Stack(menu.SetOfPlates[index].Fill()), slot.LocalClickToLevel);
        button.Clicked += menu.ClickToLevel;
        return button.Size(PlateSize).With(slot);
    }

    private static GameObject Footer(InMenu menu) => Row(
        Counter(Icons.Trophy, menu.ScoreText = Number(24), 256).Margin(left: 12),
        Spacer(),
        FaceButton("legacyMenu.sound", Theme.Blue, menu.Sound, menu.SoundText = Number(24)).Width(224),
        DangerButton("legacyMenu.exit", menu.Exit)).FillWidth();

    private static Skin LockedPlate() => Plate(Theme.Violet, (canvas, box) => Draw(canvas, Icons.Lock, box, 0, 0, 88));

    /// <summary>
    /// With 2 stars, stars 0 and 1 are full and star 2 is empty, drawn 46 left of the plate's
    /// centre, on it and 46 right of it. No stars gives a blue plate, one or more a green one.
    /// </summary>
    private static Skin Plate(int stars) => Plate(stars > 0 ? Theme.Green : Theme.Blue, (canvas, box) =>
    {
        for (var star = 0; star < 3; star++)
            Draw(canvas, star < stars ? Icons.Star : Icons.StarEmpty, box, (star - 1) * 46, 36, 48);
    });

    private static Skin Plate(SKColor color, Action<SKCanvas, SKRect> paintMarks) => new((canvas, box) =>
    {
        // The face goes first, or it would cover the marks.
        Skins.Face(color).Paint(canvas, box);
        paintMarks(canvas, box);
    })
    { Bleed = 10 };

    /// <summary>
    /// Takes x and y as the distance from the plate's centre to the icon's centre, hence the half
    /// size subtracted; size 88 at 0, 0 reaches 44 to each side.
    /// </summary>
    private static void Draw(SKCanvas canvas, Icons icon, SKRect plate, float x, float y, float size) =>
        icon.Art().Paint(canvas, SKRect.Create(plate.MidX + x - (size / 2), plate.MidY + y - (size / 2), size, size));

    /// <summary>
    /// The clips are found by these names. The next page leaves to the left and enters from the
    /// right; going back mirrors this with the sign of the distance.
    /// </summary>
    private static ClipPlayer Animations(GameObject cover, GameObject levels) => new()
    {
        Clips =
        {
            ["TapToPlay"] = _ => Uncover(cover, levels),
            ["GoInLevel"] = _ => Untouchable(levels, levels.ScaleTo(0, 0.4f).Eased(Ease.InBack)),
            ["GoNextPage"] = _ => Untouchable(levels, Slide(levels, -SlideDistance)),
            ["GoBackPage"] = _ => Untouchable(levels, Slide(levels, SlideDistance)),
        },
    };

    private static Tween Uncover(GameObject cover, GameObject levels)
    {
        cover.SetActive(false);
        levels.SetActive(true);
        // Starts from nothing; without this the tween to 1 would have no growth to show.
        levels.Transform.LocalScale = Vector2.Zero;
        return Untouchable(levels, levels.ScaleTo(1, 0.4f).Eased(Ease.OutBack));
    }

    /// <summary>The page is out of sight when the menu refreshes it.</summary>
    private static Sequence Slide(GameObject levels, float distance) => new Sequence(levels)
        .Append(levels.MoveTo(new Vector2(distance, 0), 0.7f).Eased(Ease.InBack))
        .Call(() => levels.Transform.LocalPosition = new Vector2(-distance, 0))
        .Append(levels.MoveTo(Vector2.Zero, 0.4f).Eased(Ease.OutBack));

    /// <summary>
    /// Input stops as soon as the tween is made and returns only when it completes, so a second
    /// click cannot start another slide halfway through.
    /// </summary>
    private static Tween Untouchable(GameObject levels, Tween motion)
    {
        var group = levels.Require<CanvasGroup>();
        group.Interactable = false;
        return motion.OnComplete(() => group.Interactable = true);
    }
}
