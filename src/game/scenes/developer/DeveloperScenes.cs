/*
 * Hands one catalogue to the Register method of each developer scene class in turn; a further
 * class adds no scenes until it gets its own call here.
 */
namespace Orbtrail.Scenes;

/// <summary>The scenes that only <c>--scene</c> opens.</summary>
internal static class DeveloperScenes
{
    public static void Register(Catalog catalog)
    {
        AdsScene.Register(catalog);
        BoardsScene.Register(catalog);
        ContentToolScenes.Register(catalog);
        DatabaseTestScene.Register(catalog);
        ExtrasScene.Register(catalog);
        LegacyMenuScene.Register(catalog);
        MatchFlowScene.Register(catalog);
        MenuToolScenes.Register(catalog);
        RequestTesterScene.Register(catalog);
        StartUpScenes.Register(catalog);
        WidgetsScene.Register(catalog);
    }
}
