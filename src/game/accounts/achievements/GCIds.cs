/*
 * Holds the Apple-side keys as constants, which the SocialIds properties of the same names pass to
 * Pick. A key comes out of there only while SocialIds.isIOS is true; otherwise Pick builds an
 * Android id. AchievementInfo does not read these constants: it finds the SocialIds property by
 * the name of the enum member, so a new achievement needs a member in AchievementIds, a property
 * in SocialIds and a key here.
 */
namespace Orbtrail.Accounts;

/// <summary>The keys of the achievements and leaderboards on the Apple platform.</summary>
public static class GCIds
{
    /// <summary>
    /// Each key is qv_ plus the constant's name in lower case, but it is written out, so renaming a
    /// constant leaves its key as it was.
    /// </summary>
    public const string FIRST_MATCH = "qv_first_match";
    public const string FIRST_WIN = "qv_first_win";
    public const string FIRST_COMBO = "qv_first_combo";
    public const string FIRST_BONUS = "qv_first_bonus";
    public const string FIRST_POWER_UP = "qv_first_power_up";
    public const string THREE_STARS = "qv_three_stars";
    public const string MOSS_CLEARED = "qv_moss_cleared";
    public const string TIDE_CLEARED = "qv_tide_cleared";
    public const string EMBER_CLEARED = "qv_ember_cleared";
    public const string SUMMIT_CLEARED = "qv_summit_cleared";
    public const string ALL_STARS = "qv_all_stars";
    public const string NO_ADS = "qv_no_ads";
    public const string COMBO_THREE = "qv_combo_three";
    public const string COMBO_FIVE = "qv_combo_five";
    public const string COMBO_TEN = "qv_combo_ten";
    public const string ORBS_THOUSAND = "qv_orbs_thousand";
    public const string ORBS_TEN_THOUSAND = "qv_orbs_ten_thousand";
    public const string ORBS_HUNDRED_THOUSAND = "qv_orbs_hundred_thousand";
    public const string POTION_MASTER = "qv_potion_master";
    public const string ARROW_MASTER = "qv_arrow_master";
    public const string ICEBERG_MASTER = "qv_iceberg_master";
    public const string FIREBALL_MASTER = "qv_fireball_master";
    public const string LEAGUE_DEBUT = "qv_league_debut";
    public const string LEAGUE_REGULAR = "qv_league_regular";
    public const string LEAGUE_PODIUM = "qv_league_podium";
    public const string LEAGUE_CHAMPION = "qv_league_champion";
    public const string RANK_PRIEST = "qv_rank_priest";
    public const string RANK_DRUID = "qv_rank_druid";
    public const string RANK_WIZARD = "qv_rank_wizard";
    public const string RANK_WARLOCK = "qv_rank_warlock";
    public const string NEW_FRIEND = "qv_new_friend";
    public const string FULL_PARTY = "qv_full_party";
    public const string COIN_HOARD = "qv_coin_hoard";
    public const string GEM_HOARD = "qv_gem_hoard";
    public const string LUCKY_CHARM = "qv_lucky_charm";
    public const string GRAB_CHARM = "qv_grab_charm";
    public const string BIG_PRIZE = "qv_big_prize";
    public const string WEEK_STREAK = "qv_week_streak";
    public const string MONTH_STREAK = "qv_month_streak";
    public const string COMPLETIONIST = "qv_completionist";
    /// <summary>
    /// The leaderboard keys have no member in AchievementIds, so GetSocialAchievementId does not
    /// reach them.
    /// </summary>
    public const string LEADERBOARD_XP = "qv_leaderboard_xp";
    public const string LEADERBOARD_SCORE = "qv_leaderboard_score";
    public const string LEADERBOARD_LEAGUE = "qv_leaderboard_league";
}
