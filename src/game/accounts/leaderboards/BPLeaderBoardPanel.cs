namespace Orbtrail.Accounts;

/// <summary>A board that fetches when the chosen character changes. A new region applies from the next fetch.</summary>
public sealed class BPLeaderBoardPanel : Component
{
    private const float UnselectedAlpha = 0.5f;

    public LeaderboardType leaderboardType = new(LeaderboardScoreType.XP, PlayerRegion.Oceania, CharacterID.UNKNOWN);
    public LeaderBoardScrollView leaderboardView = null!;
    public Button allButton = null!;
    public Button worldButton = null!;
    public Button regionButton = null!;

    /// <summary>While it is active, a fetch is running and no other starts.</summary>
    public GameObject loadingPanel = null!;

    /// <summary>Whether it may fetch; the first <see cref="Reposition"/> sets it.</summary>
    public bool enableOnEnable;

    public void OnWorldClick() => Select(PlayerRegion.World, worldButton, regionButton);

    public void OnRegionClick() => Select(UserDataDictionary.Settings.Region, regionButton, worldButton);

    public void OnAllClick()
    {
        // Choosing all characters is a change of the selection, which OnCharSelectionChanged hears.
    }

    public void OnCharSelectionChanged(CharacterID cid)
    {
        if (!enableOnEnable || loadingPanel.Active)
            return;

        loadingPanel.SetActive(true);
        leaderboardType.character = cid;
        FetchLeaderboardData(leaderboardType).Forget();
    }

    public void Reposition()
    {
        if (!enableOnEnable)
        {
            enableOnEnable = true;
            OnCharSelectionChanged(CharacterID.UNKNOWN);
        }

        leaderboardView.Reposition();
    }

    public async Task FetchLeaderboardData(LeaderboardType type)
    {
        try
        {
            var result = await FirebaseDB_Leaderboards.GetLeaderboardFromServer(type, 0).OrNull();
            BoardQuery.Deliver(result, leaderboardView, leaderboardView.Init);
        }
        finally
        {
            loadingPanel.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        allButton.Clicked += OnAllClick;
        worldButton.Clicked += OnWorldClick;
        regionButton.Clicked += OnRegionClick;
    }

    protected override void OnStart()
    {
        OnWorldClick();
        OnCharSelectionChanged(CharacterID.UNKNOWN);
    }

    protected override void OnDisable()
    {
        allButton.Clicked -= OnAllClick;
        worldButton.Clicked -= OnWorldClick;
        regionButton.Clicked -= OnRegionClick;
    }

    private void Select(PlayerRegion region, Button selected, Button other)
    {
        leaderboardType.region = region;
        selected.Get<CanvasGroup>()?.Alpha = 1;
        other.Get<CanvasGroup>()?.Alpha = UnselectedAlpha;
    }
}
