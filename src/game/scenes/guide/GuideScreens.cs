/*
 * Registers the guide pop-ups in the catalog by path, taking the tutorial, instruction and
 * settings ones from their own builders and putting the review one together here.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The pop-ups that explain the game, set it up, and ask what the player thinks of it.</summary>
internal static class GuideScreens
{
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate("DynamicUI/TutorialCanvas", () => TutorialPopup.Build(isTutorial: true));
        catalog.AddTemplate("DynamicUI/InstructionsCanvas", () => TutorialPopup.Build(isTutorial: false));
        catalog.AddTemplate("DynamicUI/InstructionCanvas", TutorialPopup.BuildCard);
        catalog.AddTemplate("DynamicUI/SettingCanvas", SettingsPopup.Build);
        catalog.AddTemplate("DynamicUI/ReviewCanvas", Review);
    }

    private static GameObject Review()
    {
        // Created before the layout, which closes over it in the later button and fills its
        // rateButton field.
        var review = new ReviewCanvas();
        // The stars' steps run from -2 to 2, giving sizes 68, 76, 84, 76, 68 and offsets 64, 16,
        // 0, 16, 64, which make the arch.
        return Popup(
            review,
            "review.title",
            Stack(TitleArt.Star(CharacterID.ZIVIDO, 208).At(Anchor.Bottom, y: -8), Stars().At(Anchor.Top, y: 8))
                .Size(544, 296).On(Skins.Well).Clipped(),
            Body("review.message").Width(512),
            Row(
                SecondButton("review.later", () => review.Close()).Width(208),
                review.rateButton = MainButton("review.rate", glyph: Glyphs.Heart).Width(288)));
    }

    /// <summary>Five stars in an arch, the largest in the middle.</summary>
    private static GameObject Stars() => Row(8, Enumerable.Range(-2, 5).Select(
        step => Icon(Icons.Star, 84 - (8 * Math.Abs(step))).At(Anchor.Top, y: 16 * step * step).Bobbing(4, step * 0.12f)));
}
