/*
 * Holds the paths that client and server must spell alike, with the one method that completes
 * those ending in an argument. Fixed routes are used as they stand; an argument route goes through
 * WithArgument, which hands the text to DatabasePath.UrlSegment for escaping and appends the
 * result.
 */
namespace Orbtrail.Contract;

/// <summary>The game server's routes. All are POSTs of form fields.</summary>
public static class GameRoutes
{
    public const int DefaultPort = 8079;

    public const string HKTime = "/hktime";
    public const string InfoUrl = "/infoUrl";
    public const string InfoVersion = "/infoVersion";
    public const string Version = "/version";
    public const string ReviewPopup = "/players/reviewPopup";
    /// <summary>
    /// Also the beginning of longer routes such as "/players/settings" and "/players/powerups/", so
    /// comparing by prefix alone would mistake those for this one.
    /// </summary>
    public const string Players = "/players/";
    public const string Settings = "/players/settings";
    public const string DeviceId = "/players/deviceid";
    public const string Tokens = "/tokens";
    public const string Messages = "/messages";

    public const string SignUpReward = "/rewards/signup";
    public const string AdsReward = "/rewards/ads";
    public const string AdsAllowance = "/rewards/ads/allowance";
    public const string LotteryInventory = "/lotteryCards/inventory";
    public const string GrabCharmsInventory = "/grabCharms/inventory";
    public const string LotteryCards = "/lotteryCards";
    public const string GrabCharms = "/grabCharms";
    public const string GrabCharmsInfo = "/grabCharms/info";
    public const string WalletInfo = "/wallet/info";
    public const string WalletRedeem = "/wallet/redeem";

    public const string Practises = "/practises";
    public const string PractisesFinish = "/practises/finish";
    public const string Survivals = "/survivals";
    public const string SurvivalsScore = "/survivals/score";
    public const string SurvivalsFinish = "/survivals/finish";
    public const string PlayerLeague = "/players/league";
    public const string RandomLeague = "/players/randomLeague";
    public const string LeagueScores = "/survivals/league";

    // These take an argument: see WithArgument.
    public const string Events = "/events/";
    /// <summary>
    /// WithArgument adds no separator, so the closing slash belongs to the constant. An argument
    /// "a/b" is escaped to "a%2Fb" and again to "a%252Fb", giving "/rewards/promo/a%252Fb", still
    /// one segment after a server undoes one layer.
    /// </summary>
    public const string PromoReward = "/rewards/promo/";
    /// <summary>
    /// The argument is spelled as in PowerUpIds, such as "potions", not as the enum member POTION.
    /// </summary>
    public const string ConsumePowerUp = "/players/powerups/";
    public const string PurchasePowerUps = "/purchases/powerups/";
    public const string PurchaseCharacter = "/purchases/characters/";

    /// <summary>Appends an argument so that no text, not even "..", can change the route.</summary>
    public static string WithArgument(string route, string argument) => route + DatabasePath.UrlSegment(argument);
}
