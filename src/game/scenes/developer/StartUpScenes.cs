/*
 * Registers two scenes that lead to each other: the guarded button on the splash page opens the
 * placeholder, whose button leads back. The buttons get no action here; an attached ButtonToScene
 * names the target scene.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The splash scene with its platform objects and scene buttons, and the placeholder scene.</summary>
internal static class StartUpScenes
{
    private const string Splash = "Splash";
    private const string Placeholder = "NotImplemented";

    public static void Register(Catalog catalog)
    {
        catalog.AddScene(Splash, () => [BuildSplash()]);
        catalog.AddScene(Placeholder, () => [BuildPlaceholder()]);
    }

    private static GameObject BuildSplash()
    {
        // The names do not tell the first state: shown starts hidden and hidden starts visible.
        // SceneController receives the first in androidList and the second in ioList.
        var (shown, hidden) = (Body("splash.shown").Hidden(), Body("splash.hidden"));
        // Asks for both the connection check and the version check, whereas the start button sets
        // neither flag.
        var guarded = new ButtonToScene
        {
            nextScene = Placeholder,
            checkConnetionBeforeAction = true,
            checkVersionBeforeAction = true,
        };
        return Page(
            "splash.title",
            TitleArt.Wordmark(720),
            Row(
                Section("splash.platforms", shown, hidden)
                    .With(new SceneController { androidList = [shown.GameObject], ioList = [hidden.GameObject] }),
                Section(
                    "splash.buttons",
                    Tool("splash.start", color: Theme.Amber).With(new ButtonToScene { nextScene = StartScenes.Init }),
                    Tool("splash.guarded").With(guarded))).Fill()).With(new SplashScreenInit());
    }

    private static GameObject BuildPlaceholder() => Page(
        "placeholder.title",
        Icon(Icons.Map, 240).Margin(top: 96),
        Body("placeholder.body"),
        Tool("Back").With(new ButtonToScene { nextScene = Splash })).With(new NotImplemented());
}
