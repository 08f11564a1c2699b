using static Orbtrail.Online.FirebaseDB_Leaderboards;

namespace Orbtrail.Accounts;

/// <summary>Tells a player what they won in their last league once it has ended, and moves them on to the current one.</summary>
public sealed class LeagueWonChecker : Component
{
    public const string LEAGUE_WINNERS_ROOT_PATH = DatabaseRoots.LeagueWinners;

    private const int PaidPlaces = 5;

    public LeagueWonCanvas leagueWonCanvas = null!;
    public LeagueWonCanvas randomWonCanvas = null!;

    /// <summary>Whether this check may move the player on. After a failed read or write, the next check tries again.</summary>
    private bool reset = true;

    private static string LastLeague => UserDataDictionary.Settings.CurrentLeagueName;

    public async Task CheckForWin()
    {
        reset = true;
        var serverTime = await FirebaseRemoteConfig.GetServerHKDateTime();
        var date = (serverTime ?? Time.Now.DateTime).Date;

        // Without the server's clock, only the device's tells whether the player's league has ended, and it may run ahead or
        // lag behind. The player stays in their league then, and is told its result once the server's clock can be read.
        if (serverTime == null && !string.IsNullOrEmpty(LastLeague))
            return;

        // Nor has a league ended that started after the day on the clock.
        if (LeagueIdentifier.TryParseDate(LastLeague, out var joined) && joined > date)
            return;

        var today = FirebaseRemoteConfig.GetLeagueNameOn(date);
        if (IsRunning && !string.IsNullOrEmpty(LastLeague) && LastLeague != today)
            await AnnounceResults(LastLeague);

        // A player who left the menu meanwhile has seen nothing, and is told next time.
        if (!reset || !IsRunning)
            return;

        UserDataDictionary.Settings.CurrentLeagueName = today ?? "";
        await GameAPI.UpdateCurrentUserLeague(null);
    }

    /// <summary>Shows the bonus panel to a drawn player. A draw that can't be read shows nothing, and is logged.</summary>
    public async Task CheckForRandomWin(string leagueName)
    {
        try
        {
            await GameAPI.GetLeagueRandomWinners(leagueName, winners =>
            {
                if (IsRunning && winners.Exists(winner => winner.ID == FirebaseAuth.UID))
                    randomWonCanvas.GameObject.SetActive(true);
            });
        }
        catch (InvalidDataException empty)
        {
            // The league ended all the same, and the player moves on.
            Log.Exception(empty);
        }
    }

    /// <summary>Enters the player among their last league's winners, for the payout.</summary>
    public async Task SubmitWinToDB(int place)
    {
        Task update;
        try
        {
            var winners = FirebaseDB_Main.GetRealtimeReference(LEAGUE_WINNERS_ROOT_PATH).Child(LastLeague);
            Log.Info($"Saving to {LastLeague}");
            update = winners.UpdateChildren(new Dictionary<string, object?> { [$"/{FirebaseAuth.UID}/"] = WinnerRecord(place) });
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            reset = false;
            return;
        }

        await update.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        reset = update.IsCompletedSuccessfully;
        Continuations.LogFailures(update);
    }

    protected override void OnEnable()
    {
        leagueWonCanvas.GameObject.SetActive(false);
        CheckForWin().Forget();
    }

    private static Dictionary<string, object?> WinnerRecord(int place) => new()
    {
        [SCORE_PATH] = UserDataDictionary.Stats.GetOldLeagueHighScore(LastLeague),
        [NAME_PATH] = UserDataDictionary.Settings.UserName,
        [COUNTRY_PATH] = UserDataDictionary.Settings.UserFlag.ToString(),
        [EMAIL_PATH] = UserDataDictionary.Settings.Email,
        [PLACE_PATH] = place,
    };

    private async Task AnnounceResults(string league)
    {
        if (await GetLeagueLeaderboardFromServer(LeagueStandings.Board, league, 0).OrNull() is not { iscomplete: true } table)
        {
            reset = false;
            return;
        }

        var place = LeagueStandings.BestFirst(table.data).FindIndex(row => row.UID == FirebaseAuth.UID) + 1;
        var leagues = await FirebaseRemoteConfig.GetCurrentLeagueData(0);
        if (!IsRunning)
            return;

        var hasWon = leagues.Count > 0 && place is >= 1 and <= PaidPlaces;
        await Task.WhenAll(hasWon ? AnnouncePlace(place) : Task.CompletedTask, CheckForRandomWin(league));
    }

    private Task AnnouncePlace(int place)
    {
        leagueWonCanvas.place = place;
        leagueWonCanvas.reward = FirebaseRemoteConfig.GetLeagueReward(place);
        leagueWonCanvas.GameObject.SetActive(true);
        return SubmitWinToDB(place);
    }
}
