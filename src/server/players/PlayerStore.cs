/*
 * Keeps the players of one session in memory, each with a snapshot of its row and its board
 * standing from the time of loading. Callers change the Player that Get returns, and SaveChanges
 * compares it with the snapshots to decide what to write.
 */
using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>
/// Hands out players within a transaction and, at its end, saves those that changed, with their places on the boards.
/// </summary>
internal sealed class PlayerStore(Session session)
{
    /// <summary>
    /// By user id, so repeated calls of Get share one Player and see each other's changes.
    /// </summary>
    private readonly Dictionary<string, Loaded> loaded = [];

    /// <summary>An account that has never played gets a fresh player, stored when something first changes.</summary>
    public Player Get(string uid)
    {
        if (!loaded.TryGetValue(uid, out var entry))
        {
            var player = session.Find<Row>("SELECT * FROM players WHERE uid = @uid", new { uid })?.ToPlayer() ?? Player.New(uid);
            loaded[uid] = entry = new Loaded(player, Row.Of(player), Boards.StandingOf(session, player));
        }

        return entry.Player;
    }

    public void SaveChanges()
    {
        foreach (var (player, before, standing) in loaded.Values)
        {
            // Records compare by value, with the JSON as text, so a fresh player that nobody
            // changed isn't stored.
            if (Row.Of(player) == before)
                continue;

            // The row is built again below so that it includes this field. A change of coins alone
            // rewrites the row but leaves the boards untouched.
            player.Set("items/usd", Player.Dollars(player.Cents));
            session.Execute(
                "REPLACE INTO players VALUES (@Uid, @Records, @Cents, @Charms, @SignUpRewarded, @ReviewAsked)", Row.Of(player));
            session.ChangedNodes.Add([DatabaseRoots.Users, player.Uid]);
            if (Boards.StandingOf(session, player) is var current && current != standing)
                Boards.Update(session, current);
        }

        // A Player handed out earlier is no longer tracked: later changes to it aren't saved.
        loaded.Clear();
    }

    private sealed record Loaded(Player Player, Row Row, Boards.Standing Standing);

    private sealed record Row
    {
        public required string Uid { get; init; }
        public required string Records { get; init; }
        public long Cents { get; init; }
        public int Charms { get; init; }
        public bool SignUpRewarded { get; init; }
        public bool ReviewAsked { get; init; }

        /// <summary>
        /// A field left out here would never count as changed.
        /// </summary>
        public static Row Of(Player player) => new()
        {
            Uid = player.Uid,
            Records = player.Records.ToJsonString(),
            Cents = player.Cents,
            Charms = player.Charms,
            SignUpRewarded = player.SignUpRewarded,
            ReviewAsked = player.ReviewAsked,
        };

        public Player ToPlayer() => new(Uid, JsonNode.Parse(Records)!.AsObject())
        {
            Cents = Cents,
            Charms = Charms,
            SignUpRewarded = SignUpRewarded,
            ReviewAsked = ReviewAsked,
        };
    }
}
