/*
 * Reads single remote values by key and converts them to the type the game needs. Each typed
 * getter hands its conversion to Get, which returns the given default when the read or the
 * conversion throws. Lists, such as the promotion codes, lie as JSON text under one key and go
 * through GetList. Nothing here starts a fetch: the values are those the client holds at that
 * moment.
 */
namespace Orbtrail.Online;

/// <summary>The remote configuration: feature switches, promotion codes, prizes and the league schedule.</summary>
public static partial class FirebaseRemoteConfig
{
    /// <summary>
    /// The fallbacks differ on purpose of the switch: a Hide value that cannot be read counts as
    /// hidden, and a Report value as switched off.
    /// </summary>
    public static bool IsRedeemHidden => GetBool(RemoteConfigKeys.HideRedeemButton, true);

    public static bool IsPromoHidden => GetBool(RemoteConfigKeys.HidePromo, true);

    public static bool IsGiveawayHidden => GetBool(RemoteConfigKeys.HideGiveawayInfo, true);

    public static bool ReportException => GetBool(RemoteConfigKeys.ReportException, false);

    public static bool ReportError => GetBool(RemoteConfigKeys.ReportError, false);

    public static bool ReportAssert => GetBool(RemoteConfigKeys.ReportAssert, false);

    public static bool ReportWarning => GetBool(RemoteConfigKeys.ReportWarning, false);

    public static bool ReportLog => GetBool(RemoteConfigKeys.ReportLog, false);

    /// <summary>A key that is not set reads as the empty text.</summary>
    public static string GetString(string key, string defaultValue) => Get(key, value => value.Text, defaultValue);

    public static bool GetBool(string key, bool defaultValue) => Get(key, value => value.AsBool, defaultValue);

    public static int GetInt(string key, int defaultValue) => Get(key, value => (int)value.AsLong, defaultValue);

    public static float GetFloat(string key, float defaultValue) => Get(key, value => (float)value.AsDouble, defaultValue);

    public static PromoCodeData? IsTimedPromo(string code) => FindPromo(RemoteConfigKeys.TimedPromo, code);

    public static PromoCodeData? IsOneTimePromo(string code) => FindPromo(RemoteConfigKeys.OneTimePromo, code);

    /// <summary>
    /// The comparison is exact, including upper and lower case. If a code is listed twice the first
    /// entry wins, and an unknown code gives null.
    /// </summary>
    private static PromoCodeData? FindPromo(string key, string code) =>
        GetList<PromoCodeData>(key).FirstOrDefault(promo => promo.code == code);

    private static T[] GetList<T>(string key) => JsonHelper.FromJson<T>(GetString(key, ""));

    /// <summary>
    /// The conversion comes in as a function, not as a step after the call, so that its exceptions
    /// are caught here as well.
    /// </summary>
    private static T Get<T>(string key, Func<ConfigValue, T> read, T defaultValue)
    {
        try
        {
            return read(Cloud.RemoteConfig.GetValue(key));
        }
        catch (Exception)
        {
            // The operator's values are free text, and no mistake in them may break the game.
            return defaultValue;
        }
    }
}
