/*
 * Plays levels and league with a casual and a good simulated player and holds the tallies against
 * targets. RunAsync takes the levels one after another, then the league; for each, Measure plays
 * both skills, prints a row and returns the pair. Only the attempts within a tally run in
 * parallel, and all of them are over before the finished task is returned.
 */
namespace Orbtrail.Bench;

/// <summary>The difficulty curve: how a casual and a good player fare in every level and in the league.</summary>
internal sealed class CampaignBenchmark : IBenchmark
{
    private const int LevelTries = 100;
    private const int LeagueTries = 20;

    /// <summary>Half of the cores, so that the machine stays usable.</summary>
    private static readonly int workers = Math.Max(1, Environment.ProcessorCount / 2);

    public string Name => "campaign";

    public bool IsLong => true;

    public Task RunAsync(Report report)
    {
        Console.WriteLine($"  {LevelTries} tries each. Stars are shares of the wins; seconds and score are the median win's.");
        Console.WriteLine($"  level | casual: {Tally.Heading} | good: {Tally.Heading}");
        var levels = Attempt.Levels
            .Select(level => Measure($"{level}", LevelTries, (skill, seed) => Attempt.AtLevel(level, skill, seed))).ToList();
        Console.WriteLine($"  {LeagueTries} tries each. To last the countdown is to win.");
        var league = Measure("arena", LeagueTries, Attempt.InLeague);

        // Both lists keep the order of Attempt.Levels, so the first and last entries below are the
        // first and last level.
        var (casual, good) = (levels.ConvertAll(level => level.Casual), levels.ConvertAll(level => level.Good));
        report.AtLeast(95, "casual wins, first level", casual[0].Wins, "%");
        report.AtLeast(10, "casual wins, last level", casual[^1].Wins, "%");
        report.AtLeast(65, "good wins, hardest level", good.Min(level => level.Wins), "%");
        report.AtLeast(65, "good wins with two stars or more, least", good.Min(level => level.WinsWith(stars: 2)), "%");
        report.AtLeast(10, "good wins with three stars, least", good.Min(level => level.WinsWith(stars: 3)), "%");
        report.AtMost(50, "good wins with three stars, most", good.Max(level => level.WinsWith(stars: 3)), "%");
        // A level without a single win has 0 seconds, and so misses this target as well.
        report.AtLeast(90, "shortest level", casual.Concat(good).Min(level => level.Seconds), "s");
        report.AtMost(240, "longest level", casual.Concat(good).Max(level => level.Seconds), "s");
        // The league's seconds are averaged over lost matches too, whereas a level's are the
        // median of its wins.
        report.Figure("casual league match, on average", league.Casual.Attempts.Average(match => match.Seconds), "s");
        report.AtLeast(240, "good league match, on average", league.Good.Attempts.Average(match => match.Seconds), "s");
        return Task.CompletedTask;
    }

    private static (Tally Casual, Tally Good) Measure(string name, int tries, Func<Skill, int, Attempt> attempt)
    {
        var (casual, good) = (Play(Skill.Casual), Play(Skill.Good));
        Console.WriteLine($"  {name,5} |         {casual} |       {good}");
        return (casual, good);

        // Both skills get the same seeds, 1 to tries. Several threads call attempt at once, and
        // the order in which they finish does not matter, because Tally only counts and sorts.
        Tally Play(Skill skill) =>
            new([.. ParallelEnumerable.Range(1, tries).WithDegreeOfParallelism(workers).Select(seed => attempt(skill, seed))]);
    }
}
