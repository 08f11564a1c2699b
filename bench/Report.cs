namespace Orbtrail.Bench;

/// <summary>Prints figures, and remembers whether they met their targets.</summary>
internal sealed class Report
{
    public bool MissedATarget { get; private set; }

    public void Figure(string what, double value, string unit = "") => Console.WriteLine(Line(what, value, unit));

    public void AtMost(double target, string what, double value, string unit = "")
    {
        bool met = value <= target;
        MissedATarget |= !met;
        Console.WriteLine($"{Line(what, value, unit)} at most {target}: {(met ? "met" : "MISSED")}");
    }

    private static string Line(string what, double value, string unit) => $"  {what,-44} {value,10:0.##} {unit,-3}";
}
