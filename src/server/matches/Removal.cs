namespace Orbtrail.Server;

/// <summary>One report of a league match: what was removed, and how many balls the match has seen so far.</summary>
internal sealed record Removal(string Type, int Balls, int BallsGenerated)
{
    public const int ShortestRun = 3;

    /// <summary>More than the longest chain holds.</summary>
    private const int MaxBalls = 200;

    private const int ColourDigits = 6;

    public static Removal Read(Form form)
    {
        form.Text("ballsColor", IsColour);
        string type = form.Text("scoreType");
        var (fewest, most) = type switch
        {
            ScoreTypes.Default => (ShortestRun, MaxBalls),
            ScoreTypes.Combo => (1, 1),

            // A destroy-colour shot spares the balls in tunnels and crossings, which may be all of them.
            ScoreTypes.Bonus => (0, MaxBalls),
            _ => throw Refusal.BadField("scoreType"),
        };
        int balls = form.Number("ballsCount", fewest, most);

        // A white ball is listed twice in its run, so a run may count one more than there are balls.
        return new Removal(type, balls, form.Number("ballsGenerated", Math.Max(1, balls - 1), int.MaxValue));
    }

    public int Points(LeagueRules rules) => Type switch
    {
        ScoreTypes.Default => ShortestRun * rules.ScorePerBall + (Balls - ShortestRun) * rules.ScorePerExtraBall,
        ScoreTypes.Combo => rules.ScorePerCombo,
        _ => Balls * rules.ScorePerBonusBall,
    };

    private static bool IsColour(string text) =>
        text == ScoreTypes.Multicolor || (text.Length == ColourDigits && text.All(char.IsAsciiHexDigit));
}
