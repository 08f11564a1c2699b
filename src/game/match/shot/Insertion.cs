namespace Orbtrail.Match;

/// <summary>
/// A shot sliding into a chain: the part ahead makes room while the shot glides into its slot, then it is matched.
/// </summary>
internal sealed class Insertion(ThrowBall shot, MainStart chain, BallControl target)
{
    private const int Steps = 15;
    private const float ProgressPerStep = 0.07f;

    /// <summary>A move too small to see, which makes a ball show at its place.</summary>
    private const float Nudge = 0.001f;
    private const float FacingIntervals = 2;
    private const float ShotLingersSeconds = 1;

    /// <summary>Gaps in diameters: touching at most, open, room for the shot, and too wide to bridge.</summary>
    private const float SnugGap = 0.99f, OpenGap = 1.01f, RoomyGap = 2.01f, WideGap = 3;

    private readonly BallControl ball = shot.Require<BallControl>();
    private readonly BallControl timeBall = chain.TimeBall;
    private bool rollsBackward;

    /// <summary>The ball behind which the shot goes in; none puts it before the head.</summary>
    private int mode;
    private Opening dmode;

    /// <summary>Where the part that makes room ends.</summary>
    private int StopIndex2;

    private enum Opening
    {
        AheadOfTarget = -1,
        None,
        BehindTarget,
    }

    /// <summary>The speed with which gaps are searched, which is towards the head while the chain keeps its direction.</summary>
    private float SearchSpeed => rollsBackward ? -chain.BaseSpeed : chain.BaseSpeed;

    private bool FollowsBallAhead => mode >= 0 && (mode >= chain.Count - 1 || dmode == Opening.BehindTarget);

    /// <summary>The slide into a chain that stands or moves forward.</summary>
    public IEnumerator<Wait> pGoInLine(int sortOrder) => Slide(sortOrder, backward: false);

    /// <summary>The slide into a chain that rolls back.</summary>
    public IEnumerator<Wait> nGoInLine(int sortOrder) => Slide(sortOrder, backward: true);

    private IEnumerator<Wait> Slide(int sortOrder, bool backward)
    {
        rollsBackward = backward;
        ChooseSlot();
        chain.Shifted += FollowSlot;
        var start = shot.Transform.Position;
        for (var progress = 0f; progress < 1 && chain.Count > 0;)
        {
            chain.mode_IndexStop = mode;
            MakeRoom();
            progress += ProgressPerStep;
            if (chain.Count > 0)
                Glide(start, MathF.Min(progress, 1));
            yield return Wait.Step;
        }

        chain.Shifted -= FollowSlot;
        if (chain.Count > 0)
            Join(sortOrder);
        else
            Fizzle();
        chain.mode_IndexStop = MainStart.None;

        yield return Wait.Seconds(ShotLingersSeconds);
        shot.Destroy();
    }

    private void ChooseSlot()
    {
        var isAhead = IsNearerTheFront();
        mode = chain.GeneratedBalls.IndexOf(target) - (isAhead ? 1 : 0);
        var gap = mode >= 0 && mode < chain.Count - 1 ? chain.GapBehind(mode) : 0;
        if (isAhead && gap is > SnugGap and < WideGap)
            dmode = Opening.AheadOfTarget;

        // A lone tail is joined from ahead, unless the shot would have to leap a wide gap to reach it.
        if (!isAhead && gap > OpenGap && (mode < chain.Count - 2 || gap >= WideGap))
            dmode = Opening.BehindTarget;
        StopIndex2 = chain.FindStopIndex(dmode == Opening.BehindTarget ? mode - 1 : mode, 1, MathF.Abs(chain.BaseSpeed), 0);
    }

    private bool IsNearerTheFront()
    {
        var behind = chain.Track.GetNewVector(target, Nudge, target.t - 1, target.c, true);
        var ahead = chain.Track.GetNewVector(target, Nudge, target.t + 1, target.c, true);
        return Vector2.Distance(shot.Transform.Position, behind) > Vector2.Distance(shot.Transform.Position, ahead);
    }

    private void FollowSlot(int index, int change)
    {
        if (index <= mode)
            mode += change;
        if (index <= StopIndex2)
            StopIndex2 += change;
    }

    private void MakeRoom()
    {
        if (dmode == Opening.AheadOfTarget)
            StopIndex2 = StopAcrossOpening();
        else if (StopIndex2 != MainStart.None)
            StopIndex2 = chain.FindStopIndex(StopIndex2, 1, SearchSpeed, 0);
        chain.OnlyMove(mode, chain.BallIntervals / Steps, StopIndex2, 0);
    }

    private int StopAcrossOpening()
    {
        if (mode < 0 || mode >= chain.Count - 1 || chain.GapBehind(mode) >= RoomyGap)
            return chain.FindStopIndex(rollsBackward ? mode - 1 : mode, 1, SearchSpeed, 0);

        var stop = chain.FindStopIndex(mode, 2, SearchSpeed, 0);
        return stop != MainStart.None ? stop : chain.FindStopIndex(mode - 1, 1, SearchSpeed, 0);
    }

    private void Glide(Vector2 start, float progress)
    {
        PlaceInSlot(timeBall, lag: 0);
        timeBall.LocalUpdate(Nudge);
        if (timeBall.Transform.Position != CurveCreator.OffTrack)
            shot.Transform.Position = Vector2.Lerp(start, timeBall.Transform.Position, progress);
        timeBall.LocalUpdate(FacingIntervals);
        ball.Face(shot.Transform.Position, timeBall.Transform.Position);
    }

    private void PlaceInSlot(BallControl placed, float lag)
    {
        if (FollowsBallAhead)
            placed.PlaceFrom(chain[mode], -chain.BallIntervals - lag);
        else
            placed.PlaceFrom(chain[mode + 1], chain.BallIntervals + chain.BaseSpeed);
    }

    private void Join(int sortOrder)
    {
        ball.Name = HitState.Ball;
        PlaceInSlot(ball, lag: chain.BaseSpeed);
        chain.Insert(mode + 1, ball);
        ball.Enabled = true;
        ball.Body.IsTrigger = false;
        ball.Look.Order = sortOrder + 1;
        ball.GameObject.Tag = chain.BaseBall.GameObject.Tag;

        chain.FindOfColors(mode + 1, false);
        if (ball.Exists())
            ball.LocalUpdate(Nudge);
        // The chain may have turned while the shot slid in, as when a potion runs out: the stop follows the way it rolls now.
        chain.IndexStop = chain.FindStopIndex(chain.BaseSpeed < 0 ? 0 : chain.Count - 2, 1, chain.BaseSpeed, 0);
        chain.NormalizeLine(mode);
        chain.NormalizeLine(mode + 1);
    }

    /// <summary>The whole chain has gone meanwhile, and there is nothing to join.</summary>
    private void Fizzle()
    {
        chain.CreateDestroyBall(ball);
        shot.GameObject.Destroy();
    }
}
