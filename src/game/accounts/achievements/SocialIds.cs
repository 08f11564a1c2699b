/*
 * Gives one id per achievement or leaderboard, chosen anew at each read by the platform flag that
 * isIOS keeps per engine. Each property passes its Apple key and its Android suffix to Pick, which
 * returns one or the other. AchievementInfo finds the achievement properties by reflection, so
 * their names must equal those of the AchievementIds members, and they must stay public
 * properties.
 */
namespace Orbtrail.Accounts;

/// <summary>The ids of the achievements and leaderboards on the platform that the game runs on.</summary>
public static class SocialIds
{
    private const string AndroidAccount = "OrbtrailGames001";

    /// <summary>
    /// Set it before ids are read: an id that a caller has already stored does not follow a later
    /// change.
    /// </summary>
    public static bool isIOS
    {
        get => PerEngine<Platform>.Value.IsIOS;
        set => PerEngine<Platform>.Value.IsIOS = value;
    }

    /// <summary>
    /// With the flag set this gives qv_first_match, otherwise OrbtrailGames00100. A property that
    /// is renamed or missing raises no compile error in AchievementInfo, whose lookup then returns
    /// an empty string, as it does for TEST.
    /// </summary>
    public static string FIRST_MATCH => Pick(GCIds.FIRST_MATCH, "00");
    public static string FIRST_WIN => Pick(GCIds.FIRST_WIN, "01");
    public static string FIRST_COMBO => Pick(GCIds.FIRST_COMBO, "02");
    public static string FIRST_BONUS => Pick(GCIds.FIRST_BONUS, "03");
    public static string FIRST_POWER_UP => Pick(GCIds.FIRST_POWER_UP, "04");
    public static string THREE_STARS => Pick(GCIds.THREE_STARS, "05");
    public static string MOSS_CLEARED => Pick(GCIds.MOSS_CLEARED, "06");
    public static string TIDE_CLEARED => Pick(GCIds.TIDE_CLEARED, "07");
    public static string EMBER_CLEARED => Pick(GCIds.EMBER_CLEARED, "08");
    public static string SUMMIT_CLEARED => Pick(GCIds.SUMMIT_CLEARED, "09");
    public static string ALL_STARS => Pick(GCIds.ALL_STARS, "10");
    public static string NO_ADS => Pick(GCIds.NO_ADS, "11");
    public static string COMBO_THREE => Pick(GCIds.COMBO_THREE, "12");
    public static string COMBO_FIVE => Pick(GCIds.COMBO_FIVE, "13");
    public static string COMBO_TEN => Pick(GCIds.COMBO_TEN, "14");
    public static string ORBS_THOUSAND => Pick(GCIds.ORBS_THOUSAND, "15");
    public static string ORBS_TEN_THOUSAND => Pick(GCIds.ORBS_TEN_THOUSAND, "16");
    public static string ORBS_HUNDRED_THOUSAND => Pick(GCIds.ORBS_HUNDRED_THOUSAND, "17");
    public static string POTION_MASTER => Pick(GCIds.POTION_MASTER, "18");
    public static string ARROW_MASTER => Pick(GCIds.ARROW_MASTER, "19");
    public static string ICEBERG_MASTER => Pick(GCIds.ICEBERG_MASTER, "20");
    public static string FIREBALL_MASTER => Pick(GCIds.FIREBALL_MASTER, "21");
    public static string LEAGUE_DEBUT => Pick(GCIds.LEAGUE_DEBUT, "22");
    public static string LEAGUE_REGULAR => Pick(GCIds.LEAGUE_REGULAR, "23");
    public static string LEAGUE_PODIUM => Pick(GCIds.LEAGUE_PODIUM, "24");
    public static string LEAGUE_CHAMPION => Pick(GCIds.LEAGUE_CHAMPION, "25");
    public static string RANK_PRIEST => Pick(GCIds.RANK_PRIEST, "26");
    public static string RANK_DRUID => Pick(GCIds.RANK_DRUID, "27");
    public static string RANK_WIZARD => Pick(GCIds.RANK_WIZARD, "28");
    public static string RANK_WARLOCK => Pick(GCIds.RANK_WARLOCK, "29");
    public static string NEW_FRIEND => Pick(GCIds.NEW_FRIEND, "30");
    public static string FULL_PARTY => Pick(GCIds.FULL_PARTY, "31");
    public static string COIN_HOARD => Pick(GCIds.COIN_HOARD, "32");
    public static string GEM_HOARD => Pick(GCIds.GEM_HOARD, "33");
    public static string LUCKY_CHARM => Pick(GCIds.LUCKY_CHARM, "34");
    public static string GRAB_CHARM => Pick(GCIds.GRAB_CHARM, "35");
    public static string BIG_PRIZE => Pick(GCIds.BIG_PRIZE, "36");
    public static string WEEK_STREAK => Pick(GCIds.WEEK_STREAK, "37");
    public static string MONTH_STREAK => Pick(GCIds.MONTH_STREAK, "38");
    /// <summary>
    /// Up to here each suffix equals the position of its AchievementIds member, counted from 0, but
    /// it is typed by hand: a member inserted in the enum shifts no suffix.
    /// </summary>
    public static string COMPLETIONIST => Pick(GCIds.COMPLETIONIST, "39");
    /// <summary>
    /// The leaderboards carry on the same numbering, so 40 to 42 are taken for new achievements.
    /// </summary>
    public static string LEADERBOARD_XP => Pick(GCIds.LEADERBOARD_XP, "40");
    public static string LEADERBOARD_SCORE => Pick(GCIds.LEADERBOARD_SCORE, "41");
    public static string LEADERBOARD_LEAGUE => Pick(GCIds.LEADERBOARD_LEAGUE, "42");

    /// <summary>
    /// The suffix is appended as text, which is why it keeps its leading zero: 02 gives
    /// OrbtrailGames00102.
    /// </summary>
    private static string Pick(string appleKey, string androidSuffix) => isIOS ? appleKey : AndroidAccount + androidSuffix;

    /// <summary>
    /// PerEngine is asked for its value by type, so the flag has a class to itself. The field
    /// starts as false, which selects the Android ids.
    /// </summary>
    private sealed class Platform
    {
        public bool IsIOS;
    }
}
