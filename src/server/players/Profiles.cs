using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>Creating a player, and the things that they may change about themselves.</summary>
internal static class Profiles
{
    private const int MaxSettingLength = 32;

    public static void Map(Router routes)
    {
        routes.SignedIn(GameRoutes.Players, Create);
        routes.SignedIn(GameRoutes.Settings, UpdateSettings);
        routes.SignedIn(GameRoutes.DeviceId, UpdateDeviceId);
        routes.SignedIn(GameRoutes.ReviewPopup, AskForReview);
    }

    // The form's "password" is never read, and its "email" proves nothing: the account's own address is stored.
    private static void Create(Call call)
    {
        string name = call.Form.Name("username");
        var country = call.Form.Member<Flag>("userFlag");
        if (call.Player.IsRegistered)
            throw Refusal.Because("This account already has a player.");

        call.Player.Register(name, call.Account.Email, country, call.Session.Now);
        if (call.Form.OptionalText("facebookId") is { } socialId)
            call.Player.SocialId = socialId;
    }

    private static void UpdateSettings(Call call)
    {
        if (call.Form.Names.Count == 0)
            throw Refusal.BadRequest("The request names no setting.");
        foreach (string setting in call.Form.Names)
            call.Player.Set($"settings/{setting}", ValueOf(call, setting));
    }

    private static JsonNode ValueOf(Call call, string setting) => setting switch
    {
        "musicEnabled" or "soundEnabled" => call.Form.Switch(setting),
        "language" => call.Form.Text(setting, name => name.Length <= MaxSettingLength && name.All(char.IsAsciiLetter)),
        "tutorial" => call.Form.Text(setting, MaxSettingLength),
        "secondEmail" => PaymentEmail(call, setting),
        _ => throw Refusal.BadRequest("That is not a setting."),
    };

    // Every guest downloads the same records, and would be shown the address.
    private static string PaymentEmail(Call call, string setting)
    {
        call.RefuseGuest();
        return call.Form.Email(setting);
    }

    private static void UpdateDeviceId(Call call)
    {
        string deviceId = call.Form.Text("deviceId");

        // Guests play on many devices at once, and a device's id is what tells their matches apart.
        if (!call.Account.IsGuest)
            call.Player.DeviceId = deviceId;
    }

    private static ReviewPopupStatus AskForReview(Call call)
    {
        int winsNeeded = call.Session.Settings.ReviewAfterWins;
        bool ask = winsNeeded > 0 && call.Player.Wins >= winsNeeded && !call.Player.ReviewAsked;
        call.Player.ReviewAsked |= ask;
        return new ReviewPopupStatus { showReviewPopup = ask };
    }
}
