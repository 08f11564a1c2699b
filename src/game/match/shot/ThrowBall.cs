namespace Orbtrail.Match;

/// <summary>A thrown ball: it flies straight, and at a chain ball it slides in or, as a special shot, removes balls.</summary>
public sealed class ThrowBall : Component, ITriggerListener
{
    /// <summary>The distance per step, by the seconds of flight.</summary>
    public Func<float, float> DinamicSpeed = null!;

    /// <summary>The kind of special shot; none for a plain or a white ball.</summary>
    public bool This_destroyBall, This_fireBall, This_DestroyColor;

    public BonuseCenter bonusCenter = null!;

    /// <summary>The chain that was hit.</summary>
    public MainStart? mainStart;

    /// <summary>The seconds of flight so far.</summary>
    public float speedCount;

    /// <summary>The shot has hit, and hits no more.</summary>
    public bool once;

    /// <summary>The colour of the last ball that a fireball or a destroy-ball removed, and how many it removed.</summary>
    public SKColor ballsColor;
    public int ballsDestroyed;

    private const string ActivationRoutine = "WillActivate";
    private const string FlightRoutine = "WillMove";
    private const float FastThrowFactor = 3;

    /// <summary>A ball within this many samples of the track's end lets a plain shot pass.</summary>
    private const int LastSamples = 7;

    private ControlOfPl thrower = null!;

    private BallControl Ball => field ??= Require<BallControl>();

    /// <summary>Judged by the window as it is now, so that a miss is removed whatever its shape.</summary>
    private bool IsOffScreen =>
        Vector2.GreaterThanAny(Vector2.Abs(Transform.Position), (Camera.Main!.ViewSize / 2) + new Vector2(2 * Ball.Body.Radius));

    public void OnTriggerEnter(Collider other)
    {
        if (once || thrower.Player_off != ControlOfPl.Playing || Name != HitState.Shot)
            return;
        if (other.Get<BallControl>() is not { Enabled: true, msScript: { } chain } target)
            return;

        if (This_fireBall)
            RemoveOne(chain, target);
        else if (target.Name != HitState.UnderBridge)
            Strike(chain, target);
    }

    protected override void OnStart()
    {
        bonusCenter = GameObject.Find("Main Camera")!.Require<BonuseCenter>();
        thrower = bonusCenter.controlOfPl;
        StartRoutine(ActivationRoutine, WillActivate());
    }

    protected override void OnDestroy()
    {
        if (ballsDestroyed > 0 && mainStart.Exists())
            mainStart.League.ReportRemoval(ballsColor, ballsDestroyed, ScoreTypes.Bonus);
    }

    private IEnumerator<Wait> WillActivate()
    {
        yield return Wait.Step;
        thrower.LastBall = this;
        Ball.Body.Enabled = true;
        StartRoutine(FlightRoutine, WillMove());
    }

    private IEnumerator<Wait> WillMove()
    {
        while (!IsOffScreen)
        {
            speedCount += Time.StepLength;
            Transform.Position += Transform.Right * DinamicSpeed(speedCount) * (bonusCenter.FastThrow ? FastThrowFactor : 1);
            yield return Wait.Step;
        }

        GameObject.Destroy();
    }

    private void Strike(MainStart chain, BallControl target)
    {
        if (This_destroyBall)
            DestroyOneBall(chain, target);
        else if (This_DestroyColor)
            DestroyColor(chain, target.Color);
        else if (target.c < chain.Track.SetOfPoints.Count - LastSamples)
            SlideIn(chain, target);
    }

    private void SlideIn(MainStart chain, BallControl target)
    {
        Land(chain, MatchSound.Hit);

        // The step may have carried the shot on; it stops where it touched.
        Transform.Position = Ball.Body.Centre;
        StopRoutine(FlightRoutine);

        // If the shot lands on a bridge, the bridge's zone will lift it.
        var (insertion, order) = (new Insertion(this, chain, target), target.Look.Order % HideCollision.BridgeLift);
        StartRoutine(chain.BaseSpeed >= 0 ? insertion.pGoInLine(order) : insertion.nGoInLine(order));
    }

    private void DestroyOneBall(MainStart chain, BallControl target)
    {
        Land(chain, MatchSound.DestroyBall);
        var front = chain.GeneratedBalls.IndexOf(target) - 1;
        RemoveOne(chain, target);
        var isInside = front >= 0 && front < chain.Count - 2;
        if (isInside && !chain.EndOfLine && GapClosing.Attracts(chain, front, firstThird: 0, lastThird: chain.Count - 2))
        {
            chain.BaseSpeed = chain.saveBaseSpeed;
            chain.CollisionInline(front);
        }

        GameObject.Destroy();
    }

    private void DestroyColor(MainStart chain, SKColor color)
    {
        Land(chain, MatchSound.DestroyColor);
        var doomed = chain.GeneratedBalls.FindAll(ball => ball.Color == color && ball.Name == HitState.Ball && ball.IsPastGate);
        chain.League.ReportRemoval(color, doomed.Count, ScoreTypes.Bonus);
        doomed.ForEach(ball => chain.Burst(ball, thrower.Score_Bonuse, color));
        thrower.SearchAvCollors();
        chain.FindPushedPart();
        GameObject.Destroy();
    }

    private void RemoveOne(MainStart chain, BallControl target)
    {
        Adopt(chain);
        ballsColor = target.Color;
        ballsDestroyed++;
        chain.Burst(target, thrower.Score_Bonuse, ballsColor);
        chain.FindPushedPart();
        thrower.SearchAvCollors();
    }

    private void Land(MainStart chain, MatchSound sound)
    {
        once = true;
        SoundCenter.Play(sound);
        Adopt(chain);
    }

    private void Adopt(MainStart chain) => (mainStart, Ball.msScript, Ball.ccObject) = (chain, chain, chain.Track);
}
