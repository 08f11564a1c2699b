namespace Orbtrail.Match;

/// <summary>The run of one colour around a ball. A white ball counts twice, and joins the runs on both of its sides.</summary>
internal sealed class ColorRun
{
    /// <summary>Balls belong together across a gap narrower than this many diameters.</summary>
    private const float WidestGap = 2.1f;
    private const int Ahead = -1;
    private const int Behind = 1;

    private readonly MainStart chain;

    public ColorRun(MainStart chain, int index)
    {
        this.chain = chain;
        var isWhite = chain[index].Color == SKColors.White;
        Balls = isWhite ? [chain[index], chain[index]] : [chain[index]];
        BallAhead = Gather(index, Ahead, isWhite);
        Gather(index, Behind, isWhite);
    }

    /// <summary>In the order found: the ball itself, those ahead, those behind.</summary>
    public List<BallControl> Balls { get; }

    /// <summary>The first ball ahead that is no part of the run, if the run doesn't reach the head.</summary>
    public int BallAhead { get; }

    /// <summary>Takes balls in one direction, and returns the index at which it stopped.</summary>
    private int Gather(int from, int direction, bool takesAnyNeighbour)
    {
        var next = from + direction;
        for (; next >= 0 && next < chain.Count; next += direction)
        {
            var last = next - direction;
            var belongs = chain[next].Color == chain[last].Color && chain.GapBehind(Math.Min(last, next)) < WidestGap;
            if (!belongs && !(takesAnyNeighbour && last == from))
                break;
            Balls.Add(chain[next]);
        }

        return next;
    }
}
