/*
 * Picks the source of a node by the shape of its path: a player's records, a league table, a
 * board, the used promo codes or a stored document. ReadAs checks the reader's rights and then
 * calls Read, which checks none itself, so a request from a player must enter through ReadAs.
 */
using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>Shows the server's tables as the database tree, and says who may read what.</summary>
internal static class TreeReader
{
    private const string LeagueBoards = nameof(PlayerRegion.League);

    public static JsonNode? ReadAs(Account reader, Session session, string[] keys, TreeQuery query) =>
        MayRead(reader, keys) ? Read(session, keys, query) : throw Refusal.Forbidden("You may not read that.");

    /// <returns>Null when the node has no value, as a node without children hasn't.</returns>
    public static JsonNode? Read(Session session, string[] keys, TreeQuery query)
    {
        // The first matching pattern wins, so the league cases stand before the general board, and
        // the refusal before the fallback to documents. Below a board's root the query concerns
        // the deeper node, so the board is read with no limits.
        var node = query.Apply(keys switch
        {
            [DatabaseRoots.Users, var uid, .. var rest] => JsonTree.Get(session.Players.Get(uid).Records, rest),
            [DatabaseRoots.Leaderboards, nameof(LeaderboardScoreType.SCORE), LeagueBoards, var league, .. var rest] =>
                JsonTree.Get(LeagueTable.Read(session, league), rest),
            [DatabaseRoots.Leaderboards, _, LeagueBoards, _, ..] => null,
            [DatabaseRoots.Leaderboards, var type, var region and not LeagueBoards, .. var rest] =>
                JsonTree.Get(Boards.Read(session, $"{type}/{region}", rest is [] ? query : TreeQuery.Everything), rest),
            [DatabaseRoots.UsedPromoCodes, .. var rest] => JsonTree.Get(UsedPromoCodes.Read(session), rest),
            [] or [DatabaseRoots.Users or DatabaseRoots.Leaderboards, ..] =>
                throw Refusal.BadRequest("Read one player or one board at a time."),
            _ => Documents.Read(session, keys),
        });
        return node is JsonObject { Count: 0 } ? null : node;
    }

    /// <summary>
    /// A path that stops before the uid matches no arm but the last, so nobody can list all
    /// players.
    /// </summary>
    private static bool MayRead(Account reader, string[] keys) => keys switch
    {
        [DatabaseRoots.Users or DatabaseRoots.UsersPublic, var uid, ..] => uid == reader.Uid,
        [DatabaseRoots.Leaderboards or DatabaseRoots.UsedPromoCodes, ..] => true,
        _ => false,
    };
}
