namespace Orbtrail.Accounts;

/// <summary>How a league's table is asked for and ranked, alike for showing it and for finding its winners.</summary>
internal static class LeagueStandings
{
    public static readonly LeaderboardType Board = new(LeaderboardScoreType.SCORE, PlayerRegion.League, CharacterID.UNKNOWN);

    /// <summary>Highest score first; equal scores end up reversed, which the server's answer allows for.</summary>
    public static List<LeagueLeaderBoardItemData> BestFirst(IEnumerable<LeagueLeaderBoardItemData> rows) =>
        [.. rows.OrderBy(row => row.score).Reverse()];
}
