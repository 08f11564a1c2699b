using Orbtrail.Match;
using Orbtrail.Menus;
using Orbtrail.Shell;

namespace Orbtrail.Harness;

// The game's scenes, by who they are for.
public sealed partial class Play
{
    private static readonly string[] playersRoad =
    [
        StartScenes.Init, StartScenes.SignIn, StartScenes.SignUp, StartScenes.LoadData, StartScenes.MainMenu,
        CharactersListController.SceneName, MatchNames.LevelSelectionScene,
    ];

    /// <summary>Every scene that is not on a player's road. A new one joins by being registered.</summary>
    public static IEnumerable<string> DeveloperScenes => OrbtrailGame
        .SceneNames(Path.Combine(AppContext.BaseDirectory, "content"))
        .Except(playersRoad).Where(scene => !scene.StartsWith(MatchNames.ScenePrefix, StringComparison.Ordinal));

    /// <summary>The numbers of the campaign's levels.</summary>
    public IEnumerable<int> Levels => Engine.Catalog.SceneNames.Select(MatchNames.LevelOf).Where(level => level > 0);
}
