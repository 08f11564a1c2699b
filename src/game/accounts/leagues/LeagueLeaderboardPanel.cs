namespace Orbtrail.Accounts;

/// <summary>The pop-up with the tables of the last leagues.</summary>
public sealed class LeagueLeaderboardPanel : FadingPanel<LeagueLeaderboardPanel>
{
    public const string Template = "DynamicUI/LeagueLeaderBoardCanvas";

    /// <summary>This opening shows the bonus winners.</summary>
    public bool showBonus;
    public LeagueLeaderboardCtrl leaderboardCtrl = null!;
    public Button? leagueButton;

    /// <summary>Whether the game server had the league on when the panel was last shown.</summary>
    public static bool leagueEnabled => PerEngine<State>.Value.LeagueEnabled;

    public static LeagueLeaderboardPanel Show(bool showBonus, bool isLeagueEnabled)
    {
        PerEngine<State>.Value.LeagueEnabled = isLeagueEnabled;
        var panel = Present(Template);
        panel.showBonus = showBonus;
        return panel;
    }

    protected override void OnOpened()
    {
        if (!showBonus && leagueEnabled)
            leaderboardCtrl.OpenLeagueLeaders();
        else
            leaderboardCtrl.OpenRandomWinners();

        if (SingInController.isGuestUser)
            SignOutSteps.OfferSignUp(this);
    }

    private sealed class State
    {
        public bool LeagueEnabled;
    }
}
