using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Orbtrail.Server;

/// <summary>
/// Thrown by a rule to turn a request down. The transaction rolls back and the player may be shown the message.
/// </summary>
internal sealed class Refusal(int status, string code, string message) : Exception(message)
{
    public int Status => status;
    public ErrorReply Reply => new() { code = code, message = Message };

    public static Refusal BadRequest(string message) => new(Status400BadRequest, ErrorCodes.BadRequest, message);

    public static Refusal BadField(string name) => BadRequest($"The field \"{name}\" is missing or not valid.");

    public static Refusal Unauthenticated() => new(Status401Unauthorized, ErrorCodes.Unauthenticated, "Please sign in again.");

    public static Refusal WrongCredentials() =>
        new(Status401Unauthorized, ErrorCodes.WrongCredentials, "The e-mail address or the password is wrong.");

    public static Refusal Forbidden(string message) => new(Status403Forbidden, ErrorCodes.PermissionDenied, message);

    public static Refusal NotFound(string message) => new(Status404NotFound, ErrorCodes.NotFound, message);

    public static Refusal WrongMethod(string allowed) =>
        new(Status405MethodNotAllowed, ErrorCodes.MethodNotAllowed, $"This route takes only {allowed}.");

    public static Refusal EmailInUse() =>
        new(Status409Conflict, ErrorCodes.EmailInUse, "There is already an account with this e-mail address.");

    /// <summary>The request is well formed, but a rule of the game forbids it now.</summary>
    public static Refusal Because(string message) => new(Status409Conflict, ErrorCodes.Refused, message);

    public static Refusal Unavailable() =>
        new(Status503ServiceUnavailable, ErrorCodes.Unavailable, "The server can't do that right now. Please try again later.");
}
