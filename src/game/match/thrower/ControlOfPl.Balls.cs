namespace Orbtrail.Match;

// The ready ball, the preview, and the colours that new balls may take.
public sealed partial class ControlOfPl
{
    public const string MultiBallPath = "DynamicUI/Balls/MultiBall";
    public const string DestroyBallPath = "DynamicUI/Balls/DestroyBall";
    public const string DestroyColorPath = "DynamicUI/Balls/DestroyColor";

    /// <summary>The template of the ready ball and the preview.</summary>
    public BallControl CurrentBall = null!;

    /// <summary>The templates of the special balls.</summary>
    public BallControl MultiBall = null!, DestroyBall = null!, DestroyColor = null!, FireBall = null!;
    public Transform PivotForNewBalls = null!, PivotForNextBalls = null!;

    /// <summary>Takes the ready ball's colour.</summary>
    public SpriteRenderer shootingIndicator = null!;

    /// <summary>The ready ball. It is gone for the second after a throw.</summary>
    public BallControl? MoveBallStart;

    /// <summary>The ball that spins on the thrower.</summary>
    public BallControl? SaveComponent;

    /// <summary>An object that a swap destroys.</summary>
    public GameObject? MoveBall;

    /// <summary>The colours that new balls are drawn from, and those of all chains together.</summary>
    public List<SKColor> CollorOfBalls = [], FullSetOfCollors = [];

    private const string SpinRoutine = "AnimationOfSprite";
    private const float SpinSpeed = 0.1f;

    /// <summary>While every chain is shorter than this, only colours that are still in play are dealt.</summary>
    private const int LongChain = 15;

    private BallControl? preview;

    /// <summary>The template of the ready ball, when that is a special one.</summary>
    private BallControl? readySpecial;

    /// <summary>A special shot is on the launcher. It stays there until it is thrown, whatever is pending behind it.</summary>
    public bool HasReadySpecial => readySpecial != null && MoveBallStart.Exists();

    /// <summary>Replaces the ready ball: by a special ball if one is pending, else by the preview.</summary>
    public void CreateNewBall()
    {
        preview ??= MakePreview();
        if (HasReadySpecial)
            return;

        MoveBallStart?.GameObject.Destroy();
        readySpecial = TakePendingSpecial();
        SaveComponent = MoveBallStart = Seat(readySpecial?.Copy() ?? TakePreview(), PivotForNewBalls, HitState.Shot);
        StopRoutine(SpinRoutine);
        StartRoutine(SpinRoutine, SpinReadyBall());
    }

    public void SearchAvCollors() => CollorOfBalls = SetOfLines.Any(chain => chain.Count >= LongChain)
        ? FullSetOfCollors
        : [.. SetOfLines.SelectMany(chain => chain.GeneratedBalls).Select(ball => ball.Color).Distinct()];

    private static BallControl LoadBall(string path) => Resources.LoadTemplate(path).Require<BallControl>();

    private void FillBallQueue()
    {
        (MultiBall, DestroyBall, DestroyColor) = (LoadBall(MultiBallPath), LoadBall(DestroyBallPath), LoadBall(DestroyColorPath));
        CollorOfBalls = FullSetOfCollors = [.. SetOfLines.SelectMany(chain => chain.SetOfColors)];
        CreateNewBall();
    }

    /// <summary>
    /// Ends a throw. A ball that was made ready meanwhile, by a click on the launcher or as a special one, stays, unless a
    /// special shot that a bonus gave meanwhile takes its place; a bought shot counts as pending until it is thrown.
    /// </summary>
    private void Reload()
    {
        if (!MoveBallStart.Exists() || SpecialPending)
            CreateNewBall();
        Bonuses.Fire_ballUse &= readySpecial == FireBall || Bonuses.FireBall;
        Bonuses.Destroy_colorUse &= readySpecial == DestroyColor || Bonuses.DestroyColor;
    }

    private bool SpecialPending => Bonuses.FireBall || Bonuses.of_destroyBall > 0 || Bonuses.DestroyColor || Bonuses.MultiBall;

    private BallControl? TakePendingSpecial()
    {
        if (Bonuses.FireBall)
        {
            Bonuses.FireBall = false;
            return FireBall;
        }

        if (Bonuses.of_destroyBall > 0)
        {
            Bonuses.of_destroyBall--;
            return DestroyBall;
        }

        if (Bonuses.DestroyColor)
        {
            Bonuses.DestroyColor = false;
            return DestroyColor;
        }

        if (!Bonuses.MultiBall)
            return null;

        Bonuses.MultiBall = false;
        return MultiBall;
    }

    private BallControl TakePreview()
    {
        var ball = preview!;
        preview = MakePreview();
        shootingIndicator.Tint = ball.Color;
        return ball;
    }

    private BallControl MakePreview()
    {
        var ball = CurrentBall.Copy();
        ball.Paint(CollorOfBalls.Count > 0 ? Chance.Pick(CollorOfBalls) : Chance.Pick(Require<MainStart>().SetOfColors));
        return Seat(ball, PivotForNextBalls, HitState.Next);
    }

    private BallControl Seat(BallControl ball, Transform pivot, string name)
    {
        ball.GameObject.SetParent(pivot.GameObject);
        ball.Transform.LocalPosition = Vector2.Zero;
        ball.Transform.Rotation = CurrentBall.Transform.Rotation;
        ball.Transform.LocalScale = CurrentBall.Transform.LocalScale;
        ball.GameObject.SetActive(true);
        return ball.Named(name);
    }

    private IEnumerator<Wait> SpinReadyBall()
    {
        while (true)
        {
            SaveComponent?.AnimationOfBall(SpinSpeed);
            yield return Wait.Step;
        }
    }
}
