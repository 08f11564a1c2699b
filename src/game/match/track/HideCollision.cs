namespace Orbtrail.Match;

/// <summary>A zone that changes the hit state of the balls in it: a hiding zone, or, with two tracks set, a crossing.</summary>
public sealed class HideCollision : Component, ITriggerListener
{
    /// <summary>What a ball's drawing order gains while it is on a bridge.</summary>
    public const int BridgeLift = 300;

    /// <summary>The hiding zone destroys whatever enters it.</summary>
    public bool DestroyThen_In;

    public CurveCreator? UnderLine;
    public CurveCreator? AboveLine;

    /// <summary>Where a track crosses itself: the samples that run on top.</summary>
    public (int From, int To) aboveStretch;

    private bool IsCrossing => UnderLine != null || AboveLine != null;

    public void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    public void OnTriggerStay(Collider other)
    {
        if (other.Get<BallControl>() is not { } ball)
            return;

        if (IsCrossing)
            Cross(ball);
        else
            Cover(ball);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Get<BallControl>() is not { } ball)
            return;

        if (IsCrossing)
            LeaveCrossing(ball);
        else if (ball is { ItsBall: true, Name: HitState.CoveredShot })
            ball.Name = HitState.Shot;
        else if (ball is { ItsBall: true, Name: HitState.Covered })
            ball.Name = HitState.Ball;
    }

    private static void LeaveCrossing(BallControl ball)
    {
        if (ball.Name == HitState.UnderBridge)
            ball.Name = HitState.Ball;
        if (ball.Name is HitState.Ball or HitState.Covered && ball.Look.Order >= BridgeLift)
            ball.Look.Order -= BridgeLift;
    }

    private void Cover(BallControl ball)
    {
        if (ball is { ItsBall: true, Name: HitState.Shot, Enabled: false })
            ball.Name = HitState.CoveredShot;
        else if (ball is { ItsBall: true, Name: HitState.Ball, Enabled: true })
            ball.Name = HitState.Covered;

        if (!DestroyThen_In)
            return;

        // A chain ball leaves its chain as any removed ball does, so that the chain never holds a destroyed one.
        if (ball.ccObject?.SendTo is { } chain)
            chain.Discard(ball);
        else
            ball.GameObject.Destroy();
    }

    private void Cross(BallControl ball)
    {
        if (ball is not { ItsBall: true, Name: HitState.Ball })
            return;

        var onOwnBridge = UnderLine == AboveLine && ball.c >= aboveStretch.From && ball.c <= aboveStretch.To;
        if (ball.ccObject == UnderLine && !onOwnBridge)
            ball.Name = HitState.UnderBridge;
        else if (ball.ccObject == AboveLine && ball.Look.Order < BridgeLift)
            ball.Look.Order += BridgeLift;
    }
}
