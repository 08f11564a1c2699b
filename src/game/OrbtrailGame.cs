using System.Globalization;
using System.Runtime.CompilerServices;
using Orbtrail.Scenes;

namespace Orbtrail;

/// <summary>The game's entry point, for the window and for the tests alike.</summary>
public static class OrbtrailGame
{
    public const string StartScene = StartScenes.Init;

    public static string Version { get; } = typeof(OrbtrailGame).Assembly.GetName().Version!.ToString(3);

    public static IReadOnlyCollection<string> SceneNames(string contentDirectory) =>
        GameCatalog.Create(contentDirectory).SceneNames;

    /// <summary>An engine that knows every scene of the game, and shows none yet.</summary>
    public static GameEngine CreateEngine(EngineHost host) => new(host, GameCatalog.Create(host.ContentDirectory));

    /// <summary>Starts the game in any of its scenes, with all that the way there would have set up.</summary>
    public static void Open(GameEngine engine, string scene) => engine.Run(() =>
    {
        Preloader.Start(Prepare, "Art", "Sound", "Fonts");

        // Asked now, the back end has answered by the time start-up checks on it, which spares the player a round of waiting.
        Cloud.Core.FixDependencies().Forget();
        DirectStart.Open(scene);
    });

    /// <summary>
    /// Behind the title: the JSON shapes and tables first, which the sign-in needs, and the reading of dates, then the art
    /// that is worked out in code rather than read, which the first pop-ups and matches need, then the async machinery that
    /// the replies resume through.
    /// </summary>
    private static void Prepare()
    {
        JsonShapes.Prepare();
        PrepareDates();
        foreach (var art in (Type[])[typeof(OrbArt), typeof(Skins)])
            RuntimeHelpers.RunClassConstructor(art.TypeHandle);
        AsyncMachinery.Prepare(
            ((Type[])[typeof(OrbtrailGame), typeof(Cloud), typeof(GameEngine)]).SelectMany(type => type.Assembly.GetTypes()),
            App.Stopping);
    }

    /// <summary>
    /// The first date read in the culture sets up its table of date words, and the casing of its letters with the system's
    /// collation: that held up the reply of the league's clock on the main thread for some 15-30 ms. The game's threads all
    /// read dates in the same culture, so doing it here does it for the main thread too.
    /// </summary>
    private static void PrepareDates() => _ = DateTime.TryParse("2000-01-01 00:00:00", CultureInfo.CurrentCulture, out _);
}
