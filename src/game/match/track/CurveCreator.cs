namespace Orbtrail.Match;

/// <summary>A track: a Bezier path, and the evenly spaced sample points along it on which balls travel.</summary>
public sealed partial class CurveCreator : Component
{
    /// <summary>Where a place outside the sampled path is drawn.</summary>
    public static readonly Vector2 OffTrack = new(-100, -100);

    /// <summary>The sample points, in the world.</summary>
    public List<Vector2> SetOfPoints = [];

    /// <summary>The spacing of the samples. Speeds along a track count these intervals per step.</summary>
    public float interval;

    /// <summary>The sample at the gate. Balls queue before it, unseen and out of reach.</summary>
    public int gateSample;

    /// <summary>The chain that runs on this track.</summary>
    public MainStart? SendTo;

    /// <summary>
    /// Moves a place by <paramref name="speed"/> intervals, gives it to the ball and returns its position.
    /// A move that is only <paramref name="for_direction"/> can't reach the end of the track.
    /// </summary>
    public Vector2 GetNewVector(BallControl fobject, float speed, float t, int c, bool for_direction)
    {
        var fraction = t + speed;
        var position = speed switch
        {
            > 0 => Advance(fobject, ref fraction, c, for_direction),
            < 0 => Retreat(fobject, ref fraction, c, for_direction),
            _ => fobject.Transform.Position,
        };
        fobject.t = fraction;
        return position;
    }

    private Vector2 Advance(BallControl ball, ref float fraction, int sample, bool onlyLooking)
    {
        var leavesSample = fraction >= 1;
        for (; fraction >= 1; sample++)
            fraction--;

        // A ball that is pushed far past the end stays at the end, or its next small move would bring it back into sight.
        if (leavesSample)
            ball.c = Math.Min(sample, SetOfPoints.Count - 1);
        if (sample > SetOfPoints.Count - 2 && !onlyLooking && ball.ItsBall)
            ReachEnd(ball);
        return PointAt(sample, fraction);
    }

    private Vector2 Retreat(BallControl ball, ref float fraction, int sample, bool onlyLooking)
    {
        var leavesSample = fraction <= 0;
        for (; fraction <= 0; sample--)
            fraction++;
        if (leavesSample && (sample < 1 || !onlyLooking))
            ball.c = Math.Max(sample, 0);
        return sample < 1 ? OffTrack : PointAt(sample, fraction);
    }

    private void ReachEnd(BallControl ball)
    {
        if (SendTo == null)
            return;

        if (SendTo.GetOnce.Player_off == ControlOfPl.RunningOut)
            SendTo.Discard(ball);
        else
            SendTo.GetOnce.BeginLoss();
    }

    private Vector2 PointAt(int sample, float fraction) => sample >= 0 && sample < SetOfPoints.Count - 1
        ? Vector2.Lerp(SetOfPoints[sample], SetOfPoints[sample + 1], Math.Clamp(fraction, 0, 1))
        : OffTrack;
}
