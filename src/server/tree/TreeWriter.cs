using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>The few things that a player may write to the database tree. None of them is worth anything.</summary>
internal static class TreeWriter
{
    public static void Write(Account writer, Session session, string[] keys, JsonNode? value)
    {
        switch (keys)
        {
            case [DatabaseRoots.GameLogs, var uid, _] when uid == writer.Uid:
                Documents.Write(session, keys, LogRecord(value));
                break;

            case [DatabaseRoots.LeagueWinners, var league, var uid] when uid == writer.Uid:
                Documents.Write(session, keys, WinnerRecord(session, league, uid, value));
                break;

            // Redeeming the code has already written this, so there is nothing left to do but agree.
            case [DatabaseRoots.UsedPromoCodes, var code]
                when UsedPromoCodes.OwnerOf(session, code) == writer.Uid && JsonNode.DeepEquals(value, writer.Uid):
                break;

            case [DatabaseRoots.Users, var uid, _, ..] when uid == writer.Uid && session.Settings.AllowRecordUploads:
                JsonTree.Set(session.Players.Get(uid).Records, keys.AsSpan(2), value);
                break;

            default:
                throw Denied();
        }
    }

    private static JsonObject LogRecord(JsonNode? value) =>
        value is JsonObject record && record.All(entry => entry.Value?.GetValueKind() is null or JsonValueKind.String)
            ? record
            : throw Refusal.BadRequest("A log record is a map of texts.");

    // The game's copy of its best score is as old as its last download, so a lower one is no lie. The table's is stored.
    private static JsonObject WinnerRecord(Session session, string league, string uid, JsonNode? claim)
    {
        var row = LeagueTable.Standings(session, league).Find(row => row.Uid == uid);
        if (row is not { Place: >= 1 and <= LeagueSettlement.PaidPlaces })
            throw Denied();
        if (Claimed("Place") != row.Place || Claimed("Score") > row.Score)
            throw Denied();

        var player = session.Players.Get(uid);
        return new JsonObject
        {
            ["Score"] = row.Score,
            ["UserName"] = row.UserName,
            ["Country"] = player.Country.ToString(),
            ["Email"] = player.Email,
            ["Place"] = row.Place,
        };

        int Claimed(string key) =>
            JsonTree.Get(claim, [key]) is JsonValue value && value.TryGetValue(out int number) ? number : throw Denied();
    }

    private static Refusal Denied() => Refusal.Forbidden("You may not write that.");
}
