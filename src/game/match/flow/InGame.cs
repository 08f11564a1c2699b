namespace Orbtrail.Match;

/// <summary>How a match has ended.</summary>
public enum MatchOutcome
{
    Undecided,
    Won,
    Lost,
}

/// <summary>The flow of a match, on its canvas. The thrower hands the finished match over to it.</summary>
public sealed class InGame : Component
{
    /// <summary>The selected character's view.</summary>
    public FigureView? characterAnimation;

    /// <summary>The chain whose game id is the match's.</summary>
    public MainStart mainStart = null!;

    public int ScoreFor2Stars, ScoreFor3Stars;

    /// <summary>1 while a transition runs or the end of the match is being handed over.</summary>
    public int onceClick;

    /// <summary>Raised when the match is handed over.</summary>
    public event Action<MatchOutcome>? Ended;

    public MatchOutcome Outcome { get; private set; }

    public void ToWin(int score) => End(MatchOutcome.Won);

    public void ToLose() => End(MatchOutcome.Lost);

    private void End(MatchOutcome outcome)
    {
        onceClick = 1;
        SoundCenter.Play(MatchSound.Tap);
        Outcome = outcome;
        Ended?.Invoke(outcome);
    }
}
