namespace Orbtrail.Match;

/// <summary>Holds the listeners of the match's process-wide events.</summary>
internal sealed class MatchEvents
{
    public Action? TrackCleared;
    public Action? RunOutBegan;

    public static MatchEvents Current => PerEngine<MatchEvents>.Value;
}
