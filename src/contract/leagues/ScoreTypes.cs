namespace Orbtrail.Contract;

/// <summary>The kinds of removal that a league match reports.</summary>
public static class ScoreTypes
{
    public const string Default = "default";
    public const string Combo = "combo";
    public const string Bonus = "bonus";

    /// <summary>Sent in place of a colour's six hexadecimal digits.</summary>
    public const string Multicolor = "multicolor";
}
