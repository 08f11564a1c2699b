namespace Orbtrail.Contract;

/// <summary>The part of the world that a leaderboard covers.</summary>
public enum PlayerRegion
{
    World,
    Africa,
    Asia,
    Europe,
    Americas,
    Oceania,
    League,
}
