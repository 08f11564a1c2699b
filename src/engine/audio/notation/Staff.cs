namespace Orbtrail.Engine;

/// <summary>A written symbol and the time it takes up, in bars.</summary>
internal readonly record struct Step(string Symbol, double Start, double Length);

/// <summary>One part's bars within a section. A bar's time is shared evenly among its symbols.</summary>
internal sealed class Staff
{
    private const string Hold = "-";
    private const string Rest = ".";

    private readonly List<string[]> bars = [];

    public int BarCount => bars.Count;

    public void Append(string text)
    {
        foreach (var bar in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            bars.Add(bar.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>What sounds in a section of <paramref name="barCount"/> bars; a shorter staff repeats to fill it.</summary>
    public List<Step> Steps(int barCount)
    {
        if (bars.Count == 0 || barCount % bars.Count != 0)
            throw new FormatException($"A staff of {bars.Count} bars does not fill a section of {barCount}.");

        var steps = new List<Step>();
        for (var bar = 0; bar < barCount; bar++)
        {
            var symbols = bars[bar % bars.Count];
            var length = 1.0 / symbols.Length;
            for (var i = 0; i < symbols.Length; i++)
            {
                if (symbols[i] == Hold && steps.Count > 0)
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                else
                    steps.Add(new Step(symbols[i], bar + (double)i / symbols.Length, length));
            }
        }
        steps.RemoveAll(step => step.Symbol == Rest);
        return steps;
    }
}
