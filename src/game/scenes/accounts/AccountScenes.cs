namespace Orbtrail.Scenes;

/// <summary>The scenes between starting the game and its main menu.</summary>
internal static class AccountScenes
{
    public static void Register(Catalog catalog)
    {
        catalog.AddScene(StartScenes.Init, LoadingScenes.StartUp);
        // Its language picker lists every language's record, which the title has no need to read.
        catalog.AddScene(StartScenes.SignIn, LanguageInfo.ReadAll, read =>
        {
            LanguageInfo.Keep(read);
            return [SignInScene.Build()];
        });
        catalog.AddScene(StartScenes.SignUp, () => [SignUpScene.Build()]);
        catalog.AddScene(
            StartScenes.LoadData, () => [LoadingScenes.Download(), new GameObject("LogForwarder", new ErrorHandler())]);
    }
}
