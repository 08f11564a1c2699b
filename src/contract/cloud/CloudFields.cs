/*
 * Gives both ends of the cloud protocol one spelling for the names they exchange; a value changed
 * on one side alone would leave the other looking for a field that never arrives.
 */
namespace Orbtrail.Contract;

/// <summary>The form fields, query parameters and event names of the cloud service.</summary>
public static class CloudFields
{
    public const string Email = "email";
    public const string Password = "password";
    public const string Provider = "provider";
    public const string Token = "token";
    public const string RefreshToken = "refreshToken";
    public const string DisplayName = "displayName";
    public const string PhotoUrl = "photoUrl";

    public const string OrderBy = "orderBy";
    public const string EndAt = "endAt";
    public const string LimitToLast = "limitToLast";

    public const string ValueEvent = "value";
}
