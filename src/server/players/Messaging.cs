/*
 * Issues push tokens by device, and stores uploaded tokens and support messages in the database.
 * Map binds the handlers to signed-in routes, and the two that store take the user id from the
 * call, not from a form field.
 */
namespace Orbtrail.Server;

/// <summary>Messages between players and the operator: support requests, and the tokens that push messages would go to.</summary>
internal static class Messaging
{
    private const int MaxMessageLength = 10_000;

    public static void Map(Router routes)
    {
        routes.SignedIn(CloudRoutes.PushToken, IssuePushToken);
        routes.SignedIn(GameRoutes.Tokens, StorePushToken);
        routes.SignedIn(GameRoutes.Messages, StoreSupportMessage);
    }

    private static PushTokenReply IssuePushToken(Call call) => call.Form.DeviceId.Length > 0
        ? new PushTokenReply { token = call.Session.World.Tokens.PushTokenFor(call.Form.DeviceId) }
        : throw Refusal.BadField(Headers.DeviceId);

    /// <summary>
    /// REPLACE lets a new upload take the place of a row with the same key.
    /// </summary>
    private static void StorePushToken(Call call) => call.Session.Execute(
        "REPLACE INTO push_tokens VALUES (@Uid, @DeviceId, @token)",
        new { call.Uid, call.Form.DeviceId, token = call.Form.Text("token") });

    /// <summary>
    /// The values go in by position, so their order must follow the table's columns.
    /// </summary>
    private static void StoreSupportMessage(Call call) => call.Session.Execute(
        "INSERT INTO support_messages VALUES (NULL, @Uid, @email, @subject, @message, @Timestamp)",
        new
        {
            call.Uid,
            email = call.Form.Email("email"),
            subject = call.Form.Text("subject", MaxMessageLength),
            message = call.Form.Text("message", MaxMessageLength),
            call.Session.Timestamp,
        });
}
