/*
 * Lists the machine-readable values that ErrorReply.code carries beside its message, so that a
 * caller can branch on the code while the sentence shown to players stays free to change.
 */
namespace Orbtrail.Contract;

/// <summary>Why the back end refused a request.</summary>
public static class ErrorCodes
{
    public const string BadRequest = "bad-request";
    public const string Unauthenticated = "unauthenticated";
    public const string WrongCredentials = "wrong-credentials";
    public const string PermissionDenied = "permission-denied";
    public const string NotFound = "not-found";
    public const string MethodNotAllowed = "method-not-allowed";
    public const string EmailInUse = "email-in-use";
    public const string Refused = "refused";
    public const string Unavailable = "unavailable";
}
