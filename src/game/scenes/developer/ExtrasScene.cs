/*
 * Builds a scene from three root objects: a camera, a background sprite with its resizer, and a
 * canvas with the panel. It does not use Page, which would bring the menu's backdrop along.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The small components that no other scene holds, before a backdrop that stretches with the window.</summary>
internal static class ExtrasScene
{
    public static void Register(Catalog catalog) => catalog.AddScene("Extras", Build);

    private static IEnumerable<SceneItem> Build() =>
    [
        new GameObject("Main Camera", new Camera()),
        new GameObject("Background", new SpriteRenderer { Sprite = Sprite.Load("Art/Backdrops/tide") }, new BackgroundResizer()),
        ScreenCanvas("Canvas", TitledPanel(
            Title("extras.title"),
            Body("extras.about"),
            Flags(),
            Row(Tool("extras.shop").With(new ShopCanvasLoader()), Tool("extras.instructions", InstructionCanvas.Show)))
            .Width(640)),
    ];

    /// <summary>
    /// Enum values come in ascending order, so this skips the lowest and shows the second to the
    /// seventh. The pictures are fetched before the NetworkUtils instance is attached to the row.
    /// </summary>
    private static GameObject Flags() =>
        Row(Enum.GetValues<Flag>().Skip(1).Take(6).Select(flag => Picture(NetworkUtils.GetCountry(flag)).Size(64, 48)))
            .Padding(24, 16).On(Skins.Well).With(new NetworkUtils());
}
