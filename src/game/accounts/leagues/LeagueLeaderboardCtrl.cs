namespace Orbtrail.Accounts;

/// <summary>
/// Pages through the last leagues, each with its leaders or its bonus winners.
/// Answers come in any order, so one is shown only while its page is the chosen one.
/// </summary>
public sealed partial class LeagueLeaderboardCtrl : Component
{
    private const int LeaguesOffered = 5;

    public bool isRandomWinners = true;
    public Label headerText = null!;
    public Button randomWinnersButton = null!;
    public Button leagueLeaderboardButton = null!;
    public LeagueLeaderBoardScrollView leaderboardView = null!;
    public GameObject? loadingPanel;
    public LeaderboardType currentType = LeagueStandings.Board;
    public Label dateText = null!;

    /// <summary>The arrows, each switched off at its end of the schedule.</summary>
    public Button leftButton = null!;
    public Button rightButton = null!;

    /// <summary>0 is the newest league.</summary>
    public int currentLeaderBoardIndex;

    private Page? chosen;

    /// <summary>The panel has chosen the mode, which it does once it has faded in. Until then the page shows no rows.</summary>
    public bool HasMode { get; private set; }

    public void OpenLeagueLeaders() => SwitchMode(randomWinners: false, "League");

    public void OpenRandomWinners() => SwitchMode(randomWinners: true, "Bonus");

    /// <summary>To the next newer league.</summary>
    public void Left()
    {
        currentLeaderBoardIndex = Math.Max(0, currentLeaderBoardIndex - 1);
        LoadLeaderBoard().Forget();
    }

    /// <summary>To the next older league.</summary>
    public void Right() => TurnToOlder().Forget();

    /// <summary>Looks up the chosen league and starts the fetch of its table. Completes with 1.</summary>
    public async Task<int> LoadLeaderBoard()
    {
        var schedule = await ReadSchedule();
        if (this.Exists())
            ShowLeague(schedule);
        return 1;
    }

    protected override void OnStart()
    {
        currentLeaderBoardIndex = 0;
        LoadLeaderBoard().Forget();
    }

    protected override void OnDestroy() => chosen = null;

    /// <summary>The leagues on offer, and the day on the league clock by which they are chosen.</summary>
    private static Task<Schedule> ReadSchedule()
    {
        var schedule = Read();
        DialogManager.ShowLoadingDuring(schedule);
        return schedule;

        static async Task<Schedule> Read()
        {
            var today = (await FirebaseRemoteConfig.GetHKDateTime()).Date;
            return new Schedule(FirebaseRemoteConfig.GetLeaguesStartedBy(today, LeaguesOffered), today);
        }
    }

    /// <summary>Leagues are dated on the game server's clock, whose day can differ from the device's.</summary>
    private static string DateLabel(DateTime date, DateTime today) =>
        date.Date == today ? LanguageManager.GetText("leaderBoard.today") : $"{date.Year}\n{date.Month}-{date.Day}";

    private void SwitchMode(bool randomWinners, string headerKey)
    {
        if (isRandomWinners != randomWinners)
            Choose(null);

        (isRandomWinners, HasMode) = (randomWinners, true);
        leagueLeaderboardButton.GameObject.SetActive(randomWinners);
        randomWinnersButton.GameObject.SetActive(!randomWinners);
        headerText.Text = LanguageManager.GetText(headerKey);
        LoadLeaderBoard().Forget();
    }

    private async Task TurnToOlder()
    {
        var schedule = await ReadSchedule();
        if (!this.Exists())
            return;

        currentLeaderBoardIndex = Math.Max(0, Math.Min(currentLeaderBoardIndex + 1, schedule.Leagues.Count - 1));
        await LoadLeaderBoard();
    }

    private void ShowLeague(Schedule schedule)
    {
        var leagues = schedule.Leagues;
        leftButton.Interactable = currentLeaderBoardIndex > 0;
        rightButton.Interactable = currentLeaderBoardIndex < leagues.Count - 1;
        if (leagues.ElementAtOrDefault(currentLeaderBoardIndex) is not { } league)
        {
            Choose(null);
            dateText.Text = LanguageManager.GetText("leaderBoard.noDate");
            leaderboardView.ExplainIfEmpty("leaderBoard.noLeagues");
            return;
        }

        var identifier = LeagueIdentifier.Of(league.name, league.date);
        Choose(new Page(identifier, isRandomWinners));
        dateText.Text = DateLabel(league.date, schedule.Today);
        (isRandomWinners ? FetchRandomWinnersData(identifier) : FetchLeaderboardData(currentType, identifier)).Forget();
    }

    private void Choose(Page? page)
    {
        if (page != chosen)
            leaderboardView.Clear();
        chosen = page;
    }

    private sealed record Page(string League, bool IsBonus);

    private sealed record Schedule(List<LeageSetupData> Leagues, DateTime Today);
}
