namespace Orbtrail.Match;

/// <summary>The thrower: its parts, the lock on throwing, and the throw itself.</summary>
public sealed partial class ControlOfPl : Component
{
    /// <summary>The match's chains.</summary>
    public MainStart[] SetOfLines = [];

    /// <summary>The chain that started last.</summary>
    public MainStart? _GetScript;

    public List<CharacterMap> characterMap = [];

    /// <summary>The view on show. The scene's own choice stands in when no character was selected.</summary>
    public FigureView? character;

    /// <summary>The part that aiming turns.</summary>
    public GameObject Player = null!;

    /// <summary>Play the clip "shoot", and the clip named by <see cref="ThrowOfPlayer"/>.</summary>
    public ClipPlayer shootingAnimation = null!, OfPlayer = null!;
    public string ThrowOfPlayer = "";

    /// <summary>Fit the camera to the screen at the start.</summary>
    public bool EditCameraSize;

    /// <summary>A release throws only while all are 0. X: the match is won. Y: this touch throws nothing. Z: locked.</summary>
    public Vector3 CanThrow;

    /// <summary>How many chains have ended their fast start.</summary>
    public int EndOfStartSpeed;

    /// <summary>What lay under the pointer when it last aimed, and the point that it aimed at.</summary>
    public Collider? hit;
    public Vector2 ToTouch;

    private const string ThrowRoutine = "Will";
    private const string ShootClip = "shoot";
    private const float HalfThrowSeconds = 0.5f;

    private BonuseCenter Bonuses => field ??= Require<BonuseCenter>();

    private ThrowerTouch Touch => field ??= new ThrowerTouch(this, Bonuses);

    private static InGame Flow => InGame.OfScene!;

    public void SetMainStart(MainStart strt) => _GetScript = strt;

    public void LockThrowing() => CanThrow.Z = 1;

    /// <summary>Opens throwing once every chain has ended its fast start.</summary>
    public void AccessToThrow()
    {
        if (EndOfStartSpeed == SetOfLines.Length)
            UnlockThrowing();
    }

    internal void Throw()
    {
        Log.Info("Ball thrown");
        CanThrow.Y = CanThrow.Z = 1;
        StartRoutine(ThrowRoutine, Will());
    }

    protected override void OnStart()
    {
        FillBallQueue();
        if (EditCameraSize)
            FitCamera();
        ShowCharacter();
    }

    protected override void OnFrame()
    {
        Touch.HandlePressAndRelease();
        if (Player_off > Playing && !LastBall.Exists())
            BeginRunOut();
        else if (IsUndecided)
            Touch.Aim();

        if (SaveComponent?.Get<ThrowBall>() == null)
            SaveComponent = null;
    }

    private void FitCamera()
    {
        const float SquareSize = 7, WideSize = 5, WideAspect = 1.78f;
        var wholeAspect = (int)Screen.Size.X / (int)Screen.Size.Y;
        Require<Camera>().OrthographicSize = float.Lerp(SquareSize, WideSize, Math.Clamp(wholeAspect / WideAspect, 0, 1));
    }

    private void ShowCharacter()
    {
        characterMap.ForEach(entry => entry.character.GameObject.SetActive(false));
        character = characterMap.Find(entry => entry.id == CharactersListController.selectedCharacter)?.character ?? character;
        character?.GameObject.SetActive(true);
        Flow.characterAnimation = character;
    }

    private IEnumerator<Wait> Will()
    {
        character?.Play("attack_still");
        shootingAnimation.Play(ShootClip);
        LaunchReadyBall();
        OfPlayer.Play(ThrowOfPlayer);
        SoundCenter.Play(MatchSound.Throw);
        StopRoutine(SpinRoutine);

        yield return Wait.Seconds(HalfThrowSeconds);
        character?.Play("idle");
        character?.Queue("idle", loop: true);

        yield return Wait.Seconds(HalfThrowSeconds);
        shootingAnimation.Stop(ShootClip);
        Reload();
        UnlockThrowing();
    }

    private void LaunchReadyBall()
    {
        var ready = MoveBallStart!;
        var shot = ready.Copy().Named(HitState.Shot);
        foreach (var chain in SetOfLines)
            chain.ballsGenerated++;
        ready.GameObject.Destroy();

        shot.GameObject.SetParent(GameObject.Find("Will Create")!);
        shot.Transform.Position = PivotForNewBalls.Position;
        shot.Transform.Rotation = CurrentBall.Transform.Rotation;
        shot.Transform.LocalScale = CurrentBall.Transform.LocalScale;
        shot.Require<ThrowBall>().Enabled = true;
    }

    /// <summary>A loss keeps the lock.</summary>
    private void UnlockThrowing()
    {
        if (IsUndecided)
            CanThrow.Z = 0;
    }
}
