namespace Orbtrail.Scenes;

/// <summary>The boards' and league tables' entries in the catalog.</summary>
internal static class BoardScreens
{
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(LeaderboardPanel.Template, LeaderboardScreen.Build);
        catalog.AddTemplate(LeagueLeaderboardPanel.Template, LeagueTableScreen.Build);
    }
}
