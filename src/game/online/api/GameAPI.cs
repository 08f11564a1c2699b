namespace Orbtrail.Online;

/// <summary>
/// The game server's operations, one for each route. Start them on the main thread, where their callbacks run too.
/// A failed one logs a warning, runs its failure callback if it has one, and completes with false or null.
/// </summary>
public static partial class GameAPI
{
    /// <summary>
    /// The account that sent a request has signed out since, and maybe another has signed in. A slow reply can outlast a
    /// sign-out: its balances must not go into the next player's records, and nothing of it belongs on the screens after.
    /// </summary>
    public static bool HasSignedOut(ICloudUser? sender) => sender != null && Cloud.Auth.CurrentUser != sender;

    /// <summary>Completes with null when the server tells no time, so that the caller goes by the device's clock.</summary>
    public static async Task<string?> GetHKTime()
    {
        InfoData? info = null;
        if (await Post(GameRoutes.HKTime).ReadOrNull<InfoData>(reply => info = reply) && info == null)
            Log.Warning($"The reply of {GameRoutes.HKTime} is empty.");
        return info?.datetime;
    }

    public static Task<bool> GetInfoURL(string type, string language, Action<string>? onSuccess, Action? onFailure) =>
        Post(GameRoutes.InfoUrl, new("type", type), new("lang", language))
            .OnFailure(onFailure).ReadOrThrow<InfoData>(info => onSuccess?.Invoke(info.url));

    public static Task<bool> GetInfoVersion(Action<bool>? onSuccess, Action? onFailure) =>
        Post(GameRoutes.InfoVersion).OnFailure(onFailure).ReadOrThrow<InfoData>(info => onSuccess?.Invoke(info.newVersion));

    public static Task<bool> GetMinAppVersion(Action<Requirements?>? onSuccess) =>
        (Post(GameRoutes.Version) with { UseSession = false }).ReadOrNull(onSuccess);

    public static Task<bool> GetReviewPopupStatus(Action<ReviewPopupStatus?>? onSuccess) =>
        Post(GameRoutes.ReviewPopup).ReadOrNull(onSuccess);

    public static Task<bool> CreateUser(
        string? username, string? email, string? userFlag, string? password, string? facebookId, Action? onSuccess) =>
        Post(
            GameRoutes.Players,
            new("username", username),
            new("email", email),
            new("userFlag", userFlag),
            new("password", password),
            new("facebookId", facebookId)).IgnoreReply(onSuccess);

    public static Task<bool> CreateUser(string? username, string? email, string? userFlag, string? password, Action? onSuccess) =>
        CreateUser(username, email, userFlag, password, facebookId: "", onSuccess);

    public static Task<bool> UpdateSettings(string setting, string? value, Action? onSuccess = null, Action? onError = null) =>
        Post(GameRoutes.Settings, new RequestField(setting, value)).OnFailureAfterWarning(onError).IgnoreReply(onSuccess);

    public static Task<bool> UpdateDeviceId(string deviceId, Action? onSuccess) =>
        Post(GameRoutes.DeviceId, new RequestField("deviceId", deviceId)).IgnoreReply(onSuccess);

    public static Task<bool> UpdateToken(string token) =>
        Post(GameRoutes.Tokens, new RequestField("token", token)).IgnoreReply(null);

    public static Task<bool> SendSupportMessage(
        string email, string subject, string message, Action? onSuccess, Action? onFailure) =>
        Post(GameRoutes.Messages, new("email", email), new("subject", subject), new("message", message))
            .OnFailure(onFailure).IgnoreReply(onSuccess);

    public static Task<bool> GetEventStatus(string eventType, Action<EventInfo?>? onSuccess, Action? onFailure) =>
        PostAbout(GameRoutes.Events, eventType).OnFailure(onFailure).ReadOrNull(onSuccess);

    private static Operation Post(string route, params RequestField[] fields) => new(route, fields);

    private static Operation PostAbout(string route, string argument) => Post(GameRoutes.WithArgument(route, argument));
}
