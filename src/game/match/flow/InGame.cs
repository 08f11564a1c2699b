namespace Orbtrail.Match;

/// <summary>The flow of a match, on its canvas. The thrower hands the finished match over to it.</summary>
public sealed partial class InGame : Component
{
    /// <summary>The selected character's view.</summary>
    public FigureView? characterAnimation;

    /// <summary>The chain whose game id is the match's.</summary>
    public MainStart mainStart = null!;

    /// <summary>The match screen's pause button.</summary>
    public Button? pauseButton;

    public string NameOfScene = "", NameOfNext = "", NameOfMenu = "";
    public int ScoreFor2Stars, ScoreFor3Stars;

    /// <summary>1 while a transition runs or the end of the match is being handed over.</summary>
    public int onceClick;

    /// <summary>When the application went to the background; nothing while it is in front.</summary>
    public DateTimeOffset? pauseTime;

    /// <summary>The game's own running time when the application went to the background, which no clock put back moves.</summary>
    private double pauseRealTime;

    /// <summary>Back in front by the wall clock, and still to be judged by the game's own time in the next frame.</summary>
    private bool isResumeJudged = true;

    private static readonly TimeSpan longestLeaguePause = TimeSpan.FromSeconds(120);

    /// <summary>Raised when the match is handed over.</summary>
    public event Action<MatchOutcome>? Ended;

    public MatchOutcome Outcome { get; private set; }

    internal static InGame? OfScene => GameObject.Find("Canvas")?.Get<InGame>();

    public void PauseClicked() => PauseCanvas.Show();

    protected override void OnFrame()
    {
        UnityBannerAds.Hide();
        // The window's first frame after it comes back lasts as long as it was away.
        if (!isResumeJudged)
        {
            isResumeJudged = true;
            if (Time.RealElapsed - pauseRealTime > longestLeaguePause.TotalSeconds)
                EndLongPausedLeagueMatch();
        }
    }

    /// <summary>
    /// A level doesn't run on behind another window: it pauses as its button would, also under a dialog or a pop-up on its way
    /// out. Only a match whose result is on show, or that is being left, goes on. A league match goes on against the clock in
    /// any case.
    /// </summary>
    protected override void OnFocus(bool focused)
    {
        var isPlayed = pauseButton is { IsUsable: true } && result == null && !SceneDirector.IsChanging;
        if (!focused && !CharactersListController.isLeague && isPlayed)
            PauseClicked();
    }

    protected override void OnPause(bool paused)
    {
        var wasAwayTooLong = !paused && Time.Now - pauseTime > longestLeaguePause;
        // A clock put back while the game was away shortens the wall clock's time, never the game's own.
        isResumeJudged = paused || pauseTime == null || wasAwayTooLong;
        pauseTime = paused ? Time.Now : null;
        if (paused)
            pauseRealTime = Time.RealElapsed;
        if (wasAwayTooLong)
            EndLongPausedLeagueMatch();
    }

    private void EndLongPausedLeagueMatch()
    {
        // A screen without a chain, as the developer's scene of the match's flow, has no match to lose.
        if (!CharactersListController.isLeague || Outcome != MatchOutcome.Undecided || mainStart is null)
            return;

        mainStart.GetOnce.BeginLoss();
        DialogManager.ShowTexts("Error", "error.longPause");
    }
}
