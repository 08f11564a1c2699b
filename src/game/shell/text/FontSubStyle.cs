namespace Orbtrail.Shell;

/// <summary>The named looks of a text.</summary>
public enum FontSubStyle
{
    NONE,
    NORMAL_OUTLINE,
    NORMAL_WHITE_OUTLINE,
    NORMAL_UNDER_THICK_OUTLINE,
    NORMAL_BLUE_OUTLINE,
    TITLE_PLAIN,
    TITLE_RED_SHADOW,
}
