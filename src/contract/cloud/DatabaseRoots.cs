/*
 * Names the first step of each database path, to be joined with escaped keys by DatabasePath.Join;
 * letter case differs between nodes.
 */
namespace Orbtrail.Contract;

/// <summary>The top-level nodes of the database tree.</summary>
public static class DatabaseRoots
{
    public const string Users = "users";
    public const string UsersPublic = "userspublic";
    public const string Leaderboards = "Leaderboards";
    public const string LeagueWinners = "LeagueWinners";
    public const string UsedPromoCodes = "UsedPromoCodes";
    public const string GameLogs = "GameLogs";
}
