/*
 * Lays the level buttons, signposts and the player's character over the tall trail picture and
 * puts it all in a vertical scroller. Positions come from TrailArt.Stops and share its measure: x
 * from the middle of the picture, y down from its top. The levels are made first, as the canvas
 * component holds them, and the same objects then go into the trail. Top shade and header lie
 * outside the scroller, so they stay put while the trail moves.
 */
using static Orbtrail.Scenes.MenuParts;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The trail up the mountain: level 1 in the moss garden at the bottom, the last on the summit.</summary>
internal static class LevelSelectionScene
{
    private const float StopSize = 120;
    private const float HeroSize = 152;

    /// <summary>
    /// Places use the same measure as TrailArt.Stops, and each sign stands across from a nearby
    /// stop: the moss sign at x 270 faces level 1 at x -140. Move them along when the stops move.
    /// </summary>
    private static readonly (string Key, Vector2 Place)[] regions =
    [
        ("trail.moss", new(270, 2730)),
        ("trail.tide", new(-130, 2050)),
        ("trail.ember", new(170, 1430)),
        ("trail.summit", new(-230, 530)),
    ];

    public static LevelSelectionCanvas Build()
    {
        var screen = new LevelSelectionCanvas
        {
            levels = [.. TrailArt.Stops.Select(Stop)],
            lockedSprite = Sprite.Load("Art/Trail/levelLocked"),
            unLockedSprite = Sprite.Load("Art/Trail/levelOpen"),
        };
        // The marker comes before the levels, so its glow lies behind the buttons. The height
        // equals the picture's, which keeps one unit of a place equal to one unit of the picture.
        var trail = Stack([.. regions.Select(Signpost), YouAreHere(screen), .. screen.levels])
            .On(TrailArt.Picture).FillWidth().Height(TrailArt.Mountain.Size.Y).At(Anchor.Top);
        // The scroller is stored while the canvas is being put together, before the component is
        // added. Add returns that component, hence the return type.
        return ScreenCanvas(
            "Canvas",
            screen.verticalScroller = Stack(trail).Named("Trail").Fill().Add(new ScrollView { Content = trail.Rect }),
            Dusk(),
            Header("trail.title", CharactersListController.SceneName, Home())).Add(screen);
    }

    private static Button Home() =>
        RoundButton(Glyphs.Home, color: Theme.Violet).With(new ButtonToScene { nextScene = StartScenes.MainMenu });

    /// <summary>
    /// The index counts from 0 and the name from 1. Nothing is fixed here about the level being
    /// open: sockets and padlock follow level.enabled while the scene runs.
    /// </summary>
    private static Level Stop(Vector2 place, int index)
    {
        var level = new Level
        {
            levelImage = Picture().Fill(),
            levelText = Number(52).Margin(bottom: 6),
            stars = [.. Arch(Icons.Star)],
        };
        // The empty stars use the same arch as the real ones and lie beneath them, so a star that
        // shows covers its socket.
        var sockets = Stack(Arch(Icons.StarEmpty)).Fill();
        var padlock = Icon(Icons.Lock, 44).At(Anchor.BottomRight);
        var look = Stack([level.levelImage, level.levelText, sockets, .. level.stars, padlock])
            .Showing(sockets, () => level.enabled).Showing(padlock, () => !level.enabled);
        return Pressable($"Level {index + 1}", look, level.Play).Size(StopSize).CentredOn(place, StopSize).GameObject.Add(level);
    }

    /// <summary>
    /// For sides -1, 0 and 1 the stars sit at x -42, 0 and 42; the middle one is larger and higher,
    /// and the outer two tilt by 20 in opposite directions. The sequence is lazy and makes new
    /// icons on each pass, so the caller keeps the stars in a collection before using them twice.
    /// </summary>
    private static IEnumerable<Image> Arch(Icons star) => ((int[])[-1, 0, 1]).Select(side =>
    {
        var icon = Icon(star, side == 0 ? 48 : 40).At(Anchor.Top, side * 42, side == 0 ? -32 : -14);
        icon.Transform.LocalRotation = side * 20;
        return icon;
    });

    /// <summary>The player's character waits beside the furthest open level, which glows.</summary>
    private static GameObject YouAreHere(LevelSelectionCanvas screen)
    {
        // A player who has reached nothing yet counts as being at level 1, index 0. The value may
        // not exceed the number of stops; 13 gives index 12, the summit.
        var place = TrailArt.Stops[Math.Max(1, screen.HighestReached) - 1];
        // The character stands on the outer side of the stop and is mirrored on the right. At x
        // 190 its centre is at 318; the summit stop at x 0 counts as left.
        var side = place.X > 0 ? 1 : -1;
        var hero = Hero(HeroSize).At(Anchor.Centre, side * 128, -24);
        hero.Transform.LocalScale = new Vector2(-side, 1);
        return Stack(
            Halo(Theme.Amber.Faded(0.9f), 272),
            Picture("Art/Effects/rays").Size(288).Tinted(Theme.Cream).Spinning(16),
            hero.Arriving(0.15f)).Size(StopSize).CentredOn(place, StopSize);
    }

    private static GameObject Signpost((string Key, Vector2 Place) region) =>
        Stack(Title(region.Key, 26)).On(Skins.Plaque).Padding(36, 0).Height(56).CentredOn(region.Place, 56);

    /// <summary>
    /// Anchor.Top places the upper edge, so half the height is taken off: a 120-unit stop at y 2720
    /// starts at 2660. The height passed in must match the item's own.
    /// </summary>
    private static T CentredOn<T>(this T item, Vector2 place, float height) where T : SceneItem =>
        item.At(Anchor.Top, place.X, place.Y - (height / 2));
}
