/*
 * Registers two scenes. LevelTools takes the screen that LevelSelectionScene builds, lays a small
 * panel over it and stores the panel's two fields in the screen. CharacterDisplay sets three
 * sections side by side, each of which tries a different component on a character.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The trail with its test panel, and the ways of displaying a character.</summary>
internal static class MenuToolScenes
{
    private const string LevelToolsScene = "LevelTools";

    public static void Register(Catalog catalog)
    {
        catalog.AddScene(LevelToolsScene, () => [LevelTools()]);
        catalog.AddScene("CharacterDisplay", () => [Page("characterDisplay.title", Row(Animated(), Popping(), Placed()).Fill())]);
    }

    private static LevelSelectionCanvas LevelTools()
    {
        var screen = LevelSelectionScene.Build();
        var panel = TitledPanel(
            Title("levelTools.title", 28),
            Row(screen.levelD = Field("levelTools.level").FillWidth(), screen.starsD = Field("levelTools.stars").FillWidth()).FillWidth(),
            Tool("levelTools.set", SetAndShow).FillWidth());
        // Under the header on the right, which the trail's signs and stops keep clear of wherever it opens.
        return screen.Holding(panel.Width(296).At(Anchor.TopRight, -16, 128));

        // The level is set before the scene loads itself again, so the trail is rebuilt after the
        // change; in the other order the reload would be requested before the entered values were
        // applied.
        void SetAndShow()
        {
            screen.SetLevel();
            AnimToScene.ScaleOutThenLoad(LevelToolsScene);
        }
    }

    private static GameObject Animated()
    {
        // The data for this character must exist: the mark only silences the compiler, and a null
        // result would throw here as the page is built.
        var character = new Character { skeletonDataAsset = CharacterDataManager.Get(CharacterID.DAZA)!.SkeletonData };
        return Section(
            "characterDisplay.animated",
            Stack().Fill().With(character),
            Tool("characterDisplay.jump", character.ChangeAnim));
    }

    private static GameObject Popping()
    {
        var popup = new CharacterPopup { delay = 0.2f, interval = 0.5f, ease = Ease.InOutQuad };
        // The button flips the popup component's Enabled and leaves the character object itself in
        // place.
        return Section(
            "characterDisplay.popping",
            Standing(CharacterID.ZOREZ).With(popup),
            Tool("characterDisplay.toggle", () => popup.Enabled = !popup.Enabled));
    }

    private static GameObject Placed()
    {
        // One object serves twice: its method is the button's action, and it is attached to that
        // same button.
        var buy = new PearlBuyButton();
        return Section(
            "characterDisplay.placed",
            Standing(CharacterID.DADOZUVO).With(new CharacterPreview()),
            Tool("characterDisplay.getMore", buy.OnGetPearls).With(buy));
    }

    /// <summary>
    /// Returns the InitCharacter component rather than the stack, so callers can chain further
    /// components onto it. Init runs at once, before the caller adds them.
    /// </summary>
    private static InitCharacter Standing(CharacterID id)
    {
        var place = Stack().Fill().Add(new InitCharacter());
        place.Init(CharacterDataManager.Get(id)!);
        return place;
    }
}
