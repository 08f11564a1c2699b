namespace Orbtrail.Scenes;

/// <summary>Every scene and pop-up of the game.</summary>
internal static class GameCatalog
{
    public static Catalog Create(string contentDirectory)
    {
        var catalog = new Catalog();
        DialogCanvas.Register(catalog);
        WidgetsScene.Register(catalog);
        return catalog;
    }
}
