/*
 * Takes its choices from one seeded sequence, so adding or reordering a draw changes those that
 * follow.
 */
namespace Orbtrail.Harness;

/// <summary>Seeded choices.</summary>
internal sealed class Dice(int seed) : Random(seed)
{
    public bool OneIn(int times) => Next(times) == 0;

    public float Between(float least, float most) => least + (NextSingle() * (most - least));

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Next(choices.Count)];

    public T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var left = NextDouble() * choices.Sum(weight);
        // With weights 4 and 1, a draw of 4.2 leaves 0.2, then -0.8, so the second wins; the last
        // choice catches rounding.
        return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[^1]);
    }

    /// <summary>Does one of the deeds, each as often as its share says.</summary>
    public void Do(params (double Share, Action Deed)[] deeds) => Pick(deeds, deed => deed.Share).Deed();
}
