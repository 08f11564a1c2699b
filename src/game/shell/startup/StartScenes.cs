namespace Orbtrail.Shell;

/// <summary>The scenes on the way from start-up to the main menu.</summary>
public static class StartScenes
{
    public const string Init = "Init";
    public const string SignIn = "SignIn";
    public const string SignUp = "SignUp";
    public const string LoadData = "LoadData";
    public const string MainMenu = "MainMenu";
}
