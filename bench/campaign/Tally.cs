/*
 * Picks out the wins once, at construction; the win rate is taken over all attempts, but stars,
 * seconds and score over the wins alone.
 */
namespace Orbtrail.Bench;

/// <summary>Many attempts at one level by one player. Rates are in per cent.</summary>
internal sealed record Tally(List<Attempt> Attempts)
{
    public const string Heading = "wins  2+ stars  3 stars  seconds  score";

    private readonly List<Attempt> won = Attempts.FindAll(attempt => attempt.Won);

    public double Wins => 100.0 * won.Count / Attempts.Count;

    public double Seconds => MedianWin(win => win.Seconds);

    /// <summary>
    /// The divisor of at least 1 makes this 0, not NaN, without wins.
    /// </summary>
    public double WinsWith(int stars) => 100.0 * won.Count(win => win.Stars >= stars) / Math.Max(1, won.Count);

    public override string ToString() =>
        $"{Wins,3:0}% {WinsWith(2),8:0}% {WinsWith(3),7:0}% {Seconds,8:0} {MedianWin(win => win.Score),6:0}";

    /// <summary>
    /// Of four wins it takes the third smallest; of none, 0.
    /// </summary>
    private double MedianWin(Func<Attempt, double> measure) => won.Select(measure).Order().ElementAtOrDefault(won.Count / 2);
}
