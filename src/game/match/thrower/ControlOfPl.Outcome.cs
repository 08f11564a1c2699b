namespace Orbtrail.Match;

// The score, and the end of the match over all tracks.
public sealed partial class ControlOfPl
{
    /// <summary>The values of <see cref="Player_off"/>. A lost match waits for its last shot, then runs out.</summary>
    public const int Playing = 0, Lost = 1, RunningOut = -1;

    public int Player_off;

    /// <summary>The latest shot.</summary>
    public ThrowBall? LastBall;

    public int Score;

    /// <summary>The awards, and the picture that floats up for each.</summary>
    public int Score_OneBall = 50, Score_MoreThree = 60, Score_Bonuse = 30, Score_Combo = 100;
    public Sprite? Sprite_OneBall, Sprite_MoreThree, Sprite_Bonuse, Sprite_Combo;
    public ScoreInBall ExampleScore = null!;
    public Label? UIViewScore;

    private const float RunOutSpeed = 2;

    /// <summary>Raised when the run-out of a lost match begins.</summary>
    public static event Action gameFinishedLose
    {
        add => MatchEvents.Current.RunOutBegan += value;
        remove => MatchEvents.Current.RunOutBegan -= value;
    }

    /// <summary>Neither won nor lost. The first of the two to happen is final.</summary>
    private bool IsUndecided => Player_off == Playing && CanThrow.X == 0;

    /// <summary>Awards a score where it was earned; white earns nothing.</summary>
    public void AddScoreGlobal(int score, SKColor color, Vector2 position)
    {
        if (color == SKColors.White)
            return;

        Score += score;
        ExampleScore.ShowCopy(position, PictureOf(score)).ThisChild.Tint = color;
        UIViewScore?.Text = LanguageManager.GetTextFormat("Score: {0}", Score);
    }

    /// <summary>A chain has reached its end, or the league's time is up.</summary>
    public void BeginLoss()
    {
        if (!IsUndecided)
            return;

        Player_off = Lost;
        LockThrowing();
    }

    /// <summary>Retires a cleared chain; with the last one the match is won.</summary>
    public void WinProcess(MainStart GetScript)
    {
        GetScript.StopRoutine(MainStart.SpawnerRoutine);
        GetScript.StopRoutine(MainStart.MoverRoutine);
        GetScript.Active = false;
        if (!IsUndecided || SetOfLines.Any(chain => chain.Active))
            return;

        CanThrow = Vector3.One;
        Flow.ToWin(Score);
    }

    /// <summary>
    /// Hands a match that is over at once, for a player who leaves it. One whose every track is cleared is won, and the free track
    /// still being counted only adds to its score; one that is lost is settled while its orbs still run out.
    /// </summary>
    public void SettleEndedMatch()
    {
        if (IsUndecided && SetOfLines.All(chain => chain.NumberOfBalls < 0 || !chain.Active))
            Array.ForEach(SetOfLines, WinProcess);
        else if (Player_off != Playing && Flow.Outcome == MatchOutcome.Undecided)
            Flow.SettleLoss();
    }

    /// <summary>Starts the run-out.</summary>
    public void IsGameOver()
    {
        MatchEvents.Current.RunOutBegan?.Invoke();
        foreach (var chain in SetOfLines)
        {
            chain.StopRoutine(MainStart.SpawnerRoutine);
            chain.BaseSpeed = chain.StartSpeed = RunOutSpeed;
        }

        StartRoutine(RunOut());
    }

    private Sprite? PictureOf(int score) =>
        score == Score_Combo ? Sprite_Combo
        : score == Score_Bonuse ? Sprite_Bonuse
        : score == Score_MoreThree ? Sprite_MoreThree
        : score == Score_OneBall ? Sprite_OneBall
        : null;

    private void BeginRunOut()
    {
        Player_off = RunningOut;
        Flow.onceClick = 1;
        foreach (var chain in SetOfLines)
            chain.EndOfLine = true;
        Log.Info("Game finished Lose");
        IsGameOver();
    }

    private IEnumerator<Wait> RunOut()
    {
        SoundCenter.Play(MatchSound.Lose);
        foreach (var chain in SetOfLines)
        {
            while (chain.Count > 0)
            {
                chain.BaseSpeed = RunOutSpeed;
                yield return Wait.Step;
            }
        }

        if (Flow.Outcome == MatchOutcome.Undecided)
            Flow.ToLose();
    }
}
