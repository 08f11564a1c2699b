namespace Orbtrail.Menus;

/// <summary>How the advertising networks know the game and its ads: the section "ads" of the settings.</summary>
public sealed record AdIds(string GooglePlayID, AdAccount Social, AdAccount Zone, AdAccount MobileAds)
{
    public const string BannerPlacement = "banner";
    public const string InterstitialPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";
    public const string HomeScreenLocation = "homeScreen";
    public const string DefaultLocation = "default";

    public static AdIds Current => App.Settings<AdIds>("ads");

    public static string SocialPlacement(AdKind kind) => Current.Social.Qualified(kind, '_');

    public static string MobileAdsUnit(AdKind kind) => Current.MobileAds.Qualified(kind, '/');
}

/// <summary>The game's id with one network, and the id of each kind of ad there.</summary>
public sealed record AdAccount(string Id, string Banner, string Interstitial, string Rewarded)
{
    public string Qualified(AdKind kind, char separator) => Id + separator + kind switch
    {
        AdKind.Banner => Banner,
        AdKind.Interstitial => Interstitial,
        _ => Rewarded,
    };
}
