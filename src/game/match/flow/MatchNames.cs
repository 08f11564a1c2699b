using System.Globalization;

namespace Orbtrail.Match;

/// <summary>How scenes and records name the matches.</summary>
public static class MatchNames
{
    public const string ScenePrefix = "GameScene_";
    public const string LeagueScene = ScenePrefix + "League";
    public const string LevelSelectionScene = "LevelSelectionScene";

    /// <summary>Begins the name of a level's file, and the key of its stars in the player's records.</summary>
    public const string LevelPrefix = "Level_";

    /// <summary>The level that a scene plays; 0 for any other scene.</summary>
    public static int LevelOf(string scene) =>
        int.TryParse(scene.Replace(ScenePrefix, "", StringComparison.Ordinal), CultureInfo.InvariantCulture, out var level)
            ? level
            : 0;

    /// <summary>Where leaving a match scene leads.</summary>
    public static string MenuOf(string scene) => scene == LeagueScene ? StartScenes.MainMenu : LevelSelectionScene;
}
