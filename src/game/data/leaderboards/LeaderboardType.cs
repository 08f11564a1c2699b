namespace Orbtrail.Data;

/// <summary>Names one board. The character <see cref="CharacterID.UNKNOWN"/> stands for all characters.</summary>
public record struct LeaderboardType(LeaderboardScoreType scoreType, PlayerRegion region, CharacterID character)
{
    public readonly bool isVaid() => character != CharacterID.UNKNOWN;
}
