/*
 * Formats each figure as an aligned console line and, where there is a target, adds the verdict.
 * One miss sets MissedATarget for good, and Program turns that into exit code 1.
 */
namespace Orbtrail.Bench;

/// <summary>Prints figures, and remembers whether they met their targets.</summary>
internal sealed class Report
{
    public bool MissedATarget { get; private set; }

    public void Figure(string what, double value, string unit = "") => Console.WriteLine(Line(what, value, unit));

    /// <summary>
    /// A value equal to the target meets it, while NaN misses it, as it fails every comparison.
    /// </summary>
    public void AtMost(double target, string what, double value, string unit = "") =>
        Judge(value <= target, $"{Line(what, value, unit)} at most {target:0.##}");

    public void AtLeast(double target, string what, double value, string unit = "") =>
        Judge(value >= target, $"{Line(what, value, unit)} at least {target:0.##}");

    private static string Line(string what, double value, string unit) => $"  {what,-56} {value,10:0.##} {unit,-3}";

    private void Judge(bool met, string claim)
    {
        MissedATarget |= !met;
        Console.WriteLine($"{claim}: {(met ? "met" : "MISSED")}");
    }
}
