namespace Orbtrail.Data;

/// <summary>What a character is famed for. It is lore, and has no effect on a match.</summary>
public enum Power
{
    ERASER,
    CANNON,
    RAINBOW,
    FIREBALL,
    FREEZER,
    UNKNOWN = 999999,
}

/// <summary>A character's failing. It is lore, and has no effect on a match.</summary>
public enum Weeekness
{
    STUNNING,
    GLASS_BUBBLE,
    NO_POWERUPS,
    NO_BALLS_SWAP,
    TRAIL_SPEED_UP,
    UNKNOWN = 999999,
}

/// <summary>How a character is won.</summary>
public enum CharacterUnlockType
{
    COMING_SOON,
    UNLOCK_BY_DEFAULT,
    WIN_8,
    FOLLOW_TWITTER,
    IN_APP_PURCHASE,
    UNLOCK_ACHIEVEMENTS,
    SHARE_TO_UNLOCK,
    INVITE,
    COINS_PURCASE,
}
