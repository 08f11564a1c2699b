namespace Orbtrail.Match;

/// <summary>The events of a match that can be heard.</summary>
public enum MatchSound
{
    Throw,
    Hit,
    GapClosed,
    DeleteBall,
    Start,
    Lose,
    Win,
    Tap,
    Bonus,
    DestroyBall,
    DestroyColor,
    SpeedChange,
}
