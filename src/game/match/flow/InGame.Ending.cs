namespace Orbtrail.Match;

// The end of a match: the report to the game server, and the panel that shows what it earned.
public sealed partial class InGame
{
    /// <summary>Each builds its panel, hidden.</summary>
    public Func<WonPanel> wonPanel = null!;
    public Func<LosePanel> losePanel = null!;
    public Func<LeagueDone> leagueDone = null!;

    private const float HandOverSeconds = 0.6f;

    private ResultPanel? result;
    private Task report = Task.CompletedTask;

    /// <summary>The match is over, and the game server is slow to say what it earned.</summary>
    public bool IsAwaitingServer => onceClick == 0 && !report.IsCompleted;

    public void ToWin(int score)
    {
        End(MatchOutcome.Won);
        (report = ReportWin(score)).Forget();
        KeepLocalBest(score);
    }

    public void ToLose()
    {
        End(MatchOutcome.Lost);
        if (CharactersListController.isLeague)
            (report = ReportLeagueFinish()).Forget();
        else
            Present(losePanel()).ShowLosePanel(characterAnimation);
    }

    /// <summary>A lost match that is left before its run-out ends: the league's is reported, and a level's loss is counted.</summary>
    internal void SettleLoss()
    {
        if (CharactersListController.isLeague)
        {
            ToLose();
            return;
        }

        End(MatchOutcome.Lost);
        Earnings.OfLoss().CreditAll();
    }

    /// <summary>Before the player leaves the match, a match that is over and only waits for its last moves is handed over.</summary>
    internal void SettleEndedMatch()
    {
        if (mainStart.Exists())
            mainStart.GetOnce?.SettleEndedMatch();
    }

    /// <summary>The game server pays each start of a level once, so a level that was won is started anew for a replay.</summary>
    internal async Task ReopenLevel(Action onOpen)
    {
        // A start that overtook the report would be closed by it.
        await report;
        var (isOpen, player) = (false, Cloud.Auth.CurrentUser);
        await GameAPI.StartPractise(MatchNames.LevelOf(NameOfScene), _ => isOpen = true, static () => { });
        if (GameAPI.HasSignedOut(player))
            return;
        if (!isOpen)
            DialogManager.ShowConnectionError();
        else if (this.Exists())
            onOpen();
    }

    private void End(MatchOutcome outcome)
    {
        StartRoutine(HoldClicks());
        Outcome = outcome;
        Ended?.Invoke(outcome);
    }

    private IEnumerator<Wait> HoldClicks()
    {
        onceClick = 1;
        SoundCenter.Play(MatchSound.Tap);
        yield return Wait.Seconds(HandOverSeconds);
        onceClick = 0;
    }

    private async Task ReportWin(int score)
    {
        var (reply, player) = ((GameRewards?)null, Cloud.Auth.CurrentUser);
        await GameAPI.FinishPractise(score, rewards => reply = rewards);

        // The pause screen may have led out of the match meanwhile. The server has paid all the same.
        if (GameAPI.HasSignedOut(player))
            return;
        if (reply == null)
            DialogManager.ShowConnectionError();
        else if (!this.Exists())
            Earnings.OfLevel(MatchNames.LevelOf(NameOfScene), reply.stars, score, reply.coins, reply.gems, reply.xp).CreditAll();
        else if (CharactersListController.isLeague)
            Present(leagueDone()).Setup(score, reply.xp, skullsCount: 0, scoreLost: 0, tickets: 0, charms: 0);
        else
            Present(wonPanel()).Setup(reply.stars, score, reply.coins, reply.gems, reply.xp, characterAnimation, ScoreFor2Stars);
    }

    private Task ReportLeagueFinish()
    {
        var skulls = mainStart.Require<BonuseCenter>().skullsCount;
        return GameAPI.FinishSurvival(mainStart.gameId, skulls, $"{RankingCollection.GetCurrentRank()}", Show, GiveUp);

        void Show(GameRewards? reply)
        {
            if (reply == null)
                GiveUp();
            else if (!this.Exists())
                Earnings.OfLeague(reply.score, reply.xp, reply.tickets).CreditAll();
            else
                Present(leagueDone()).Setup(reply.score, reply.xp, skulls, reply.scoreLost, reply.tickets, reply.charms);
        }

        void GiveUp()
        {
            if (this.Exists())
                AnimToScene.ScaleOutThenLoad(StartScenes.MainMenu);
        }
    }

    private T Present<T>(T panel) where T : ResultPanel
    {
        PauseCanvas.GiveWay();
        panel.characterAnimation = characterAnimation;
        panel.GameObject.SetParent(this);
        result = panel;
        return panel;
    }

    private void KeepLocalBest(int score)
    {
        KeepHighest("0score", score);
        KeepHighest("0stars", score >= ScoreFor3Stars ? 3 : score >= ScoreFor2Stars ? 2 : 1);
        Preferences.SetInt("0win" + NameOfScene, 1);

        void KeepHighest(string prefix, int value)
        {
            if (Preferences.GetInt(prefix + NameOfScene, int.MinValue) < value)
                Preferences.SetInt(prefix + NameOfScene, value);
        }
    }
}
