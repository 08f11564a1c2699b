namespace Orbtrail.Accounts;

/// <summary>The game's achievements. The save record keeps their progress by name.</summary>
public enum AchievementIds
{
    FIRST_MATCH,
    FIRST_WIN,
    FIRST_COMBO,
    FIRST_BONUS,
    FIRST_POWER_UP,
    THREE_STARS,
    MOSS_CLEARED,
    TIDE_CLEARED,
    EMBER_CLEARED,
    SUMMIT_CLEARED,
    ALL_STARS,
    NO_ADS,
    COMBO_THREE,
    COMBO_FIVE,
    COMBO_TEN,
    ORBS_THOUSAND,
    ORBS_TEN_THOUSAND,
    ORBS_HUNDRED_THOUSAND,
    POTION_MASTER,
    ARROW_MASTER,
    ICEBERG_MASTER,
    FIREBALL_MASTER,
    LEAGUE_DEBUT,
    LEAGUE_REGULAR,
    LEAGUE_PODIUM,
    LEAGUE_CHAMPION,
    RANK_PRIEST,
    RANK_DRUID,
    RANK_WIZARD,
    RANK_WARLOCK,
    NEW_FRIEND,
    FULL_PARTY,
    COIN_HOARD,
    GEM_HOARD,
    LUCKY_CHARM,
    GRAB_CHARM,
    BIG_PRIZE,
    WEEK_STREAK,
    MONTH_STREAK,

    /// <summary>Granted for completing all the others.</summary>
    COMPLETIONIST,

    /// <summary>Known to no platform.</summary>
    TEST,
}
