namespace Orbtrail.Accounts;

/// <summary>Drives a board that switches between the world and the player's region.</summary>
public sealed class LeaderboardCtrl : Component
{
    public LeaderboardType initType = new(LeaderboardScoreType.XP, PlayerRegion.Oceania, CharacterID.UNKNOWN);
    public bool loadAtStart = true;
    public LeaderBoardScrollView leaderboardView = null!;
    public GameObject? loadingPanel;

    /// <summary>Names the region whose rows are on show, which after a failed fetch is not the selected one.</summary>
    public LanguageTextResponser? shownRegion;

    private LeaderboardType currentType;
    private bool enableFetchData;

    /// <summary>A fetch was asked for while one ran, so the board on show may not be the one chosen.</summary>
    private bool isOutOfDate;

    public bool isFetchingData { get; private set; }

    public void OnWorldClick(bool isOn) => Select(isOn, PlayerRegion.World);

    public void OnRegionClick(bool isOn) => Select(isOn, UserDataDictionary.Settings.Region);

    public void OnAllClick()
    {
        currentType.character = CharacterID.UNKNOWN;
        UpdateLeaderboard();
    }

    public void UpdateLeaderboard()
    {
        if (enableFetchData)
            FetchLeaderboardData(currentType).Forget();
    }

    public void Reposition() => leaderboardView.Reposition();

    public void ShowLoading(bool enable) => loadingPanel?.SetActive(enable);

    public async Task FetchLeaderboardData(LeaderboardType type)
    {
        if (isFetchingData)
        {
            BoardQuery.LogBusy();
            isOutOfDate = true;
            return;
        }

        ShowLoading(isFetchingData = true);
        try
        {
            BoardQuery.Deliver(await FirebaseDB_Leaderboards.GetLeaderboardFromServer(type, 0).OrNull(), leaderboardView, rows =>
            {
                shownRegion?.textKey = type.region.ToString();
                leaderboardView.Init(rows);
            });
        }
        finally
        {
            ShowLoading(isFetchingData = false);
        }

        // The player chose another board meanwhile, whose fetch was refused: it comes now.
        if (isOutOfDate && this.Exists())
        {
            isOutOfDate = false;
            await FetchLeaderboardData(currentType);
        }
    }

    protected override void OnCreate() => currentType = initType;

    protected override void OnEnable() => ShowLoading(false);

    protected override void OnStart()
    {
        OnWorldClick(currentType.region == PlayerRegion.World);
        OnRegionClick(currentType.region != PlayerRegion.World);
        enableFetchData = true;
        if (loadAtStart)
            UpdateLeaderboard();
    }

    private void Select(bool isOn, PlayerRegion region)
    {
        if (!isOn)
            return;

        GameAudio.PlayButtonSound();
        currentType.region = region;
        UpdateLeaderboard();
    }
}
