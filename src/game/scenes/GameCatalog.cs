/*
 * Create makes a new Catalog, hands it to one Register method after another, each of which puts
 * its own entries into it, and returns it filled. Only the match scene is given the content
 * directory as well.
 */
namespace Orbtrail.Scenes;

/// <summary>Every scene and pop-up of the game.</summary>
internal static class GameCatalog
{
    public static Catalog Create(string contentDirectory)
    {
        var catalog = new Catalog();
        DialogCanvas.Register(catalog);
        AccountScenes.Register(catalog);
        SignInStandIns.Register(catalog);
        AdStandIns.Register(catalog);
        MatchScene.Register(catalog, contentDirectory);
        MatchCanvas.Register(catalog);
        ProfileScreens.Register(catalog);
        BoardScreens.Register(catalog);
        GuideScreens.Register(catalog);
        MenuScenes.Register(catalog);
        ShopScreens.Register(catalog);
        FreeRewardsScreen.Register(catalog);
        DeveloperScenes.Register(catalog);
        return catalog;
    }
}
