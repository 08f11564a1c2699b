/*
 * Builds the item trees of two waiting screens and hands their labels and bar to the components
 * that drive them. StartUp gives Init its text label and adds the music as an object of its own,
 * while Download gives LoadData a bar with a number laid over it.
 */
using static Orbtrail.Scenes.TitleArt;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The two scenes that make the player wait: start-up, and the download after signing in.</summary>
internal static class LoadingScenes
{
    private const float BarWidth = 640;
    private const float BarHeight = 28;

    private static readonly CharacterID[] party =
    [
        CharacterID.DADOZUVO, CharacterID.VORURO, CharacterID.DAZA, CharacterID.ZIVIDO,
        CharacterID.ZOREZ, CharacterID.BRUMLOK, CharacterID.ZEVODUV,
    ];

    public static SceneItem[] StartUp()
    {
        var init = new Init();
        var status = Row(12, Spinner(28), init.loadingText = Readout(Theme.Sentence(22))).On(Skins.Glass).Size(400, 52);
        var title = Column(0, Wordmark(672), Heading("title.tagline", 32));
        return
        [
            TitleCanvas(Stage(title.At(Anchor.Top, y: 184), status.At(Anchor.Bottom, y: -40))).With(init),
            new GameObject("Music", new BacgroundMusicHandler { backGroundMusic = AudioClip.Load("Sound/Music/menu") }),
        ];
    }

    public static GameObject Download()
    {
        var screen = new LoadData { loadingBar = Bar(), stateText = Number(24) };
        // The mages greet in turn: greetAfter is 0.1 times the place in the party, so the first of
        // the seven jumps at once and the last after 0.6 seconds.
        return TitleCanvas(Stage(
            Column(8, Wordmark(600), Heading("loadData.packing", 32)).At(Anchor.Top, y: 88),
            Row(-44, party.Select((id, place) => Mage(id, 208, greetAfter: 0.1f * place))).At(Anchor.Bottom, y: -80),
            Stack(screen.loadingBar, screen.stateText).At(Anchor.Bottom, y: -36))).With(screen);
    }

    private static LoadingBar Bar()
    {
        // The fill is pinned to the left edge and gets no width here; LoadingBar receives its Rect
        // instead. The glass behind is 654 by 42, which leaves a rim around the 640 by 28 bar.
        var fill = Picture(Skins.Capsule(Theme.Amber)).FillHeight().At(Anchor.Left);
        return Stack(Picture(Skins.Glass).Size(BarWidth + 14, BarHeight + 14).Floating(), fill).Size(BarWidth, BarHeight)
            .Add(new LoadingBar { loadingBar = fill.Rect, percent = 0, pixelMaxVelocity = 32 });
    }
}
