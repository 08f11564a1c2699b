namespace Orbtrail.Scenes;

/// <summary>The scenes on the way from the main menu into a match.</summary>
internal static class MenuScenes
{
    public static void Register(Catalog catalog)
    {
        catalog.AddScene(StartScenes.MainMenu, MainMenuScene.Build);
        catalog.AddScene(CharactersListController.SceneName, CharactersScene.Build);
        catalog.AddScene(MatchNames.LevelSelectionScene, () => [LevelSelectionScene.Build(), Ui.Curtain()]);
    }
}
