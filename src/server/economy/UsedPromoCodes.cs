/*
 * Keeps a row for each redeemed one-time code, which ties the code to the account that claimed it.
 */
using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>Who redeemed each one-time code.</summary>
internal static class UsedPromoCodes
{
    public static bool TryClaim(Session session, string code, string uid)
    {
        session.ChangedNodes.Add([DatabaseRoots.UsedPromoCodes, code]);
        // The insert is ignored when the code already has a row, even one of the same account, so
        // only a count of 1 means that this call claimed it.
        return session.Execute("INSERT OR IGNORE INTO used_promo_codes VALUES (@code, @uid)", new { code, uid }) == 1;
    }

    public static string? OwnerOf(Session session, string code) =>
        session.Find<string>("SELECT uid FROM used_promo_codes WHERE code = @code", new { code });

    public static JsonObject Read(Session session) => JsonTree.Of(
        session.Query<(string Code, string Uid)>("SELECT code, uid FROM used_promo_codes"), row => row.Code, row => row.Uid);
}
