namespace Orbtrail.Match;

// The row of balls itself: where its gaps are, and moving parts of it.
public sealed partial class MainStart
{
    /// <summary>In a search or a move: no ball.</summary>
    public const int None = -1;

    /// <summary>Neighbours whose centres are less than this many diameters apart touch.</summary>
    public const float TouchingGap = 1.05f;

    /// <summary>The chain, from the head (the farthest along) to the tail.</summary>
    public readonly List<BallControl> GeneratedBalls = [];

    /// <summary>The diameter of a ball, and the spacing of the track's samples.</summary>
    public float distance, interval;

    /// <summary>The diameter as whole intervals (x) and a rest in world units (y).</summary>
    public Vector2 ConvertTo;

    /// <summary>
    /// Divides the chain. Pushed from the tail, the balls behind it move; pulled from the head, the balls up to it.
    /// With <see cref="None"/> the whole chain moves.
    /// </summary>
    public int IndexStop = None;

    /// <summary>While a shot slides in, the ball behind which it will stand.</summary>
    public int mode_IndexStop = None;

    /// <summary>Overlaps of at most this many intervals are left alone.</summary>
    private const float HarmlessOverlap = 0.01f;

    /// <summary>A ball has joined (+1) or left (-1) the chain at an index; whoever holds an index follows this.</summary>
    internal event Action<int, int>? Shifted;

    public int Count => GeneratedBalls.Count;

    /// <summary>The diameter of a ball in intervals.</summary>
    public float BallIntervals => ConvertTo.X + (ConvertTo.Y / interval);

    public BallControl this[int index] => GeneratedBalls[index];

    /// <summary>From the centre of a ball to that of the next one behind it, in diameters.</summary>
    public float GapBehind(int index) =>
        (this[index].c - this[index + 1].c + this[index].t - this[index + 1].t) * interval / distance;

    /// <summary>
    /// Finds the first open gap, towards the head for a forward speed and towards the tail for a backward one.
    /// <paramref name="Wdist"/> widens what counts as touching. With <paramref name="additional_find"/> 1 it finds
    /// instead the last ball in that direction of the touching run that holds <paramref name="fromIndex"/>.
    /// </summary>
    public int FindStopIndex(int fromIndex, float Wdist, float newBaseSpeed, int additional_find)
    {
        var reach = TouchingGap * Wdist;
        return (additional_find, newBaseSpeed) switch
        {
            (0, >= 0) => GapTowardsHead(fromIndex, reach),
            (0, _) => GapTowardsTail(fromIndex, reach),
            (_, >= 0) => fromIndex < Count && GapTowardsHead(fromIndex - 1, reach) is >= 1 and var gap ? gap + 1 : None,
            _ => GapTowardsTail(fromIndex, reach) is >= 0 and var gap ? gap : Count - 1,
        };
    }

    /// <summary>
    /// Lets the part that touches the tail move, or, while the chain rolls back, the part that touches the head: a chain
    /// pulled back from its head, as in the knock-back of a closed gap, leaves the balls beyond its first gap standing.
    /// </summary>
    public void FindPushedPart() => IndexStop = FindStopIndex(BaseSpeed < 0 ? 0 : Count - 2, 1, BaseSpeed, 0);

    /// <summary>
    /// Moves the balls from <paramref name="fromIndex"/> until before <paramref name="SIndex"/>: towards the head for a forward
    /// speed, towards the tail for a backward one. Backward with <paramref name="additional_move"/> 1, it takes the balls
    /// towards the head, the last one included.
    /// </summary>
    public void OnlyMove(int fromIndex, float newBaseSpeed, int SIndex, int additional_move)
    {
        var (direction, end) = newBaseSpeed > 0 ? (-1, SIndex) : additional_move == 1 ? (-1, SIndex - 1) : (1, SIndex);
        for (var index = fromIndex; index != end && index >= 0 && index < Count; index += direction)
            this[index].LocalUpdate(newBaseSpeed);
    }

    /// <summary>If the ball ahead overlaps this one, pushes it and all before it forward.</summary>
    public void NormalizeLine(int fromIndex)
    {
        var front = Math.Max(fromIndex - 1, 0);
        if (fromIndex >= 0 && front < Count - 1 && OverlapBehind(front) is > HarmlessOverlap and var overlap)
            OnlyMove(front, overlap, None, 1);
    }

    public void GlobalNormalizeOfLine()
    {
        for (var index = 1; index < Count; index++)
            NormalizeLine(index);
    }

    /// <summary>By how many intervals a ball overlaps the one behind it.</summary>
    internal float OverlapBehind(int index) => (1 - GapBehind(index)) * distance / interval;

    internal void Insert(int index, BallControl ball)
    {
        GeneratedBalls.Insert(index, ball);
        Shifted?.Invoke(index, 1);
    }

    /// <summary>Takes a ball out of the chain and destroys it.</summary>
    internal void Discard(BallControl ball)
    {
        if (GeneratedBalls.IndexOf(ball) is >= 0 and var index)
        {
            GeneratedBalls.RemoveAt(index);
            Shifted?.Invoke(index, -1);
        }

        ball.GameObject.Destroy();
    }

    /// <summary>Discards a ball with its effect, and awards it.</summary>
    internal void Burst(BallControl ball, int score, SKColor scoreColor)
    {
        CreateDestroyBall(ball);
        GetOnce.AddScoreGlobal(score, scoreColor, ball.Transform.Position);
        Discard(ball);
    }

    private void MeasureBalls()
    {
        interval = Track.interval;
        distance = 2 * BaseBall.Body.Radius * BaseBall.Transform.LocalScale.X;
        ConvertTo = new Vector2(MathF.Floor(distance / interval), distance % interval);
    }

    private int GapTowardsHead(int index, float reach)
    {
        while (index >= 0 && index < Count - 1 && GapBehind(index) < reach)
            index--;
        return index;
    }

    private int GapTowardsTail(int index, float reach)
    {
        for (; index >= 0 && index < Count - 1; index++)
        {
            if (GapBehind(index) >= reach)
                return index;
        }

        return None;
    }
}
