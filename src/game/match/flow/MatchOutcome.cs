namespace Orbtrail.Match;

/// <summary>How a match has ended.</summary>
public enum MatchOutcome
{
    Undecided,
    Won,
    Lost,
}
