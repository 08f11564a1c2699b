namespace Orbtrail.Shell;

/// <summary>The setting "links": where the game sends a player outside itself. A path is a page of the back end.</summary>
public sealed record GameLinks(
    string Store,
    string SupportEmail,
    string Website,
    string SocialPage,
    string SocialPageId,
    string NewsProfiles,
    string NewsUser,
    string InstructionsInEnglish,
    string InstructionsInOtherLanguages)
{
    public static GameLinks Current => App.Settings<GameLinks>("links");

    public static void Open(string address) => Browser.Open(ServerAddress.Resolve(address));

    public static void OpenStore() => Open(Current.Store);
}
