/*
 * Spells the names under which remote settings are looked up, so each must match the published
 * configuration letter for letter.
 */
namespace Orbtrail.Contract;

/// <summary>The keys of the remote configuration.</summary>
public static class RemoteConfigKeys
{
    /// <summary>
    /// Written in lower case with underscores, unlike the other keys; making it uniform here would
    /// ask for a different key.
    /// </summary>
    public const string ActiveGameVersion = "active_game_version";
    public const string HideRedeemButton = "HideRedeemButton";
    public const string HidePromo = "HidePromo";
    public const string HideGiveawayInfo = "HideGiveawayInfo";
    public const string TimedPromo = "TimedPromo";
    public const string OneTimePromo = "OneTimePromo";
    public const string Rewards = "Rewards";
    public const string Leagues = "Leagues";
    public const string ReportException = "ReportException";
    public const string ReportError = "ReportError";
    public const string ReportAssert = "ReportAssert";
    public const string ReportWarning = "ReportWarning";
    public const string ReportLog = "ReportLog";
}
