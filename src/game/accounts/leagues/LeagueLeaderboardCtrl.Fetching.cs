/*
 * Fetches leaders one at a time but lets fetches of winners overlap. Both methods note the
 * request, refresh the loading panel, await the server and show the answer only if its page is
 * still the chosen one. A refused fetch of leaders is made up for when the running one ends.
 */
namespace Orbtrail.Accounts;

// Fetching the rows of a page.
public sealed partial class LeagueLeaderboardCtrl
{
    /// <summary>
    /// A count, because with two requests out the first answer takes it from 2 to 1 and the loading
    /// panel must stay.
    /// </summary>
    private int winnerRequests;

    /// <summary>A fetch of leaders is running.</summary>
    public bool isFetchingData { get; private set; }

    public async Task FetchLeaderboardData(LeaderboardType type, string name)
    {
        if (isFetchingData)
        {
            BoardQuery.LogBusy();
            return;
        }

        isFetchingData = true;
        ShowWaiting();
        try
        {
            var result = await FirebaseDB_Leaderboards.GetLeagueLeaderboardFromServer(type, name, 0).OrNull();
            if (chosen == new Page(name, IsBonus: false))
                BoardQuery.Deliver(result, leaderboardView, leaderboardView.Init);
        }
        finally
        {
            isFetchingData = false;
            ShowWaiting();
        }

        // Another day was chosen meanwhile, and its fetch was refused.
        if (chosen is { IsBonus: false } page && page.League != name)
            await FetchLeaderboardData(type, page.League);
    }

    public async Task FetchRandomWinnersData(string leagueName)
    {
        List<User>? winners = null;
        winnerRequests++;
        ShowWaiting();
        try
        {
            await GameAPI.GetLeagueRandomWinners(leagueName, users => winners = users);
        }
        finally
        {
            winnerRequests--;
            ShowWaiting();
            // This also runs when the request throws. If no winners came by then, the list is null
            // and the failure is explained.
            if (chosen == new Page(leagueName, IsBonus: true))
                ShowWinners(winners);
        }
    }

    public void ShowLoading(bool enable) => loadingPanel?.SetActive(enable);

    private void ShowWinners(List<User>? winners)
    {
        if (winners != null)
            leaderboardView.Init(winners);
        else
            leaderboardView.ExplainFailure();
    }

    private void ShowWaiting() => ShowLoading(isRandomWinners ? winnerRequests > 0 : isFetchingData);
}
