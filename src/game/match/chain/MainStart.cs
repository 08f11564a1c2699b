namespace Orbtrail.Match;

/// <summary>
/// The chain of one track: its settings and state, and its start. The steps that act on it have classes of their own.
/// </summary>
public sealed partial class MainStart : Component
{
    public const string SpawnerRoutine = "GenerateLine";
    public const string MoverRoutine = "OnlineSend";

    /// <summary>Identifies the match in league reports.</summary>
    public string gameId = "";

    /// <summary>The track takes part in the match, and is not cleared yet.</summary>
    public bool Active = true;

    /// <summary>The ball's template and the hidden marker ball, each for wide, 16:9 and narrower screens.</summary>
    public List<BallControl> BaseBalls = [], TimeBalls = [];
    public BallControl BaseBall = null!, TimeBall = null!;

    /// <summary>The template of the removal effect.</summary>
    public ForDestroyBall DestroyBall = null!;

    /// <summary>The spark that runs down the track before the first ball, and the glow that warns of its end.</summary>
    public GameObject PSStart = null!, LoseGlow = null!;
    public SKColor[] SetOfColors = [];

    /// <summary>The balls still to come; -1 once the track is cleared. A league match never counts them down.</summary>
    public int NumberOfBalls;

    /// <summary>The speed right now, and the level's own, in intervals per step.</summary>
    public float BaseSpeed, saveBaseSpeed;

    /// <summary>The fast start: this many balls roll in at <see cref="StartSpeed"/>.</summary>
    public int StartBalls;
    public float StartSpeed;

    /// <summary>The league's countdown and read-outs.</summary>
    public GameTimer? gameTimer;
    public ScoreReceiver? scoreReceiver;
    public Label? comboScoreText, comboRewardText;

    public ControlOfPl GetOnce = null!;
    public GameObject? NewBall;

    /// <summary>The spawner's accounts of travel, in world units.</summary>
    public float c_distance, d_distance;

    /// <summary>The fast start has ended, and the thrower knows.</summary>
    public bool reg_start;

    /// <summary>The match is lost, and the chain runs out.</summary>
    public bool EndOfLine;

    /// <summary>The head's last known sample, from which the win bonus counts.</summary>
    public int SaveFirstBall;

    /// <summary>The balls spawned here and those that the player threw.</summary>
    public int ballsGenerated;

    /// <summary>Raised each time a track is cleared.</summary>
    public static event Action gameFinishedWonEvent
    {
        add => MatchEvents.Current.TrackCleared += value;
        remove => MatchEvents.Current.TrackCleared -= value;
    }

    public CurveCreator Track => BaseBall.ccObject;

    internal LeagueReporter League => field ??= new LeagueReporter(this);

    internal List<GapClosing> Closings { get; } = [];

    public static string GenerateGameId(int length) => new(Chance.Source.GetItems(RequestId.Alphabet.AsSpan(), length));

    /// <summary>Removes the run of one colour around a ball, and closes the gap if it should.</summary>
    public void FindOfColors(int index, bool thisCombo) => new ColorMatch(this).Resolve(index, thisCombo);

    /// <summary>Closes the gap behind the ball at <paramref name="B_from"/>, unless that is under way.</summary>
    public void CollisionInline(int B_from)
    {
        if (!Closings.Exists(closing => closing.IsPulling(B_from)))
            StartRoutine(new GapClosing(this, B_from).Run());
    }

    public void AddWinScore() => StartRoutine(TrackRuns.WinBonus(this));

    /// <summary>Shows a ball bursting.</summary>
    public void CreateDestroyBall(BallControl forball)
    {
        var effect = DestroyBall.Copy();
        effect.DestroyedObject = forball;
        effect.GameObject.SetActive(true);
        effect.GameObject.Spawn();
    }

    protected override void OnCreate() => gameId = GenerateGameId(RequestId.GameIdLength);

    protected override void OnStart()
    {
        DialogManager.HideLoading();
        GetOnce = Require<ControlOfPl>();
        GetOnce._GetScript = this;
        var variant = ScreenShape.ChooseVariant();
        (BaseBall, TimeBall) = (BaseBalls[variant], TimeBalls[variant]);
        if (gameTimer != null)
            gameTimer.onTimerEnded += GetOnce.BeginLoss;

        PSStart.SetActive(Active);
        if (!Active)
            return;

        Track.SendTo = BaseBall.msScript = this;
        saveBaseSpeed = BaseSpeed;
        MeasureBalls();
        GetOnce.LockThrowing();
        StartBalls = Math.Min(StartBalls, NumberOfBalls);
        SoundCenter.Play(MatchSound.Start);
        StartRoutine(TrackRuns.StartEffect(this));
    }
}
