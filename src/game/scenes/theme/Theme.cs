/*
 * Holds the palette, fonts and text styles that the Skins painters and the Ui builders draw with,
 * and the order numbers that Ui.Layer gives to canvases. Text takes its look from one of two
 * families: Display, which Golden extends with a second colour, has a night outline and shadow,
 * while Sentence has neither. Both fall back to Cream when no colour is passed.
 */
namespace Orbtrail.Scenes;

/// <summary>The game's colours and kinds of text.</summary>
internal static class Theme
{
    public static readonly SKColor Night = new(0x14, 0x12, 0x2B);
    public static readonly SKColor NightRaised = new(0x26, 0x21, 0x52);
    public static readonly SKColor Plum = new(0x33, 0x2B, 0x66);
    public static readonly SKColor Violet = new(0x5B, 0x4B, 0xB0);
    /// <summary>
    /// Keep this below Plum and Violet: static fields are set from top to bottom, so higher up it
    /// would blend colours that are not set yet.
    /// </summary>
    public static readonly SKColor Tile = Plum.Blend(Violet, 0.5f);
    public static readonly SKColor Brass = new(0xE2, 0xB4, 0x5C);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE3);
    public static readonly SKColor Quiet = new(0xBF, 0xB6, 0xE6);

    /// <summary>The one action that leads a screen.</summary>
    public static readonly SKColor Amber = new(0xFF, 0xB6, 0x2E);
    public static readonly SKColor Green = new(0x4F, 0xCB, 0x6B);
    public static readonly SKColor Blue = new(0x4C, 0x8D, 0xF6);
    public static readonly SKColor Red = new(0xF0, 0x54, 0x4F);

    private const string ChineseFont = "Fonts/NotoSansTC_700Bold";

    /// <summary>Spaced out a little, or the outlines of small letters would run together.</summary>
    public static readonly Font DisplayFont = new("Fonts/LilitaOne_400Regular", Fallback: ChineseFont) { Tracking = 0.025f };

    public static readonly Font SentenceFont = new("Fonts/Nunito_700Bold", "Fonts/Nunito_900Black", ChineseFont);

    /// <summary>Headings, numbers and buttons.</summary>
    public static TextStyle Display(float size, SKColor? color = null) => new(DisplayFont, size)
    {
        Color = color ?? Cream,
        Outline = 0.075f,
        OutlineColor = Night,
        Shadow = 0.06f,
        ShadowColor = Night,
    };

    /// <summary>Titles and prizes.</summary>
    public static TextStyle Golden(float size) => Display(size, new SKColor(0xFF, 0xF2, 0xB8)) with { BottomColor = Amber };

    public static TextStyle Sentence(float size, SKColor? color = null) =>
        new(SentenceFont, size) { Color = color ?? Cream, LineSpacing = 5 };
}

/// <summary>The order of the canvases.</summary>
internal static class Layers
{
    public const int Screen = 0;
    public const int Curtain = 40;
    /// <summary>
    /// Pop-ups and the lists of drop-downs share this order, so the number alone does not put a
    /// list over the pop-up it opens from.
    /// </summary>
    public const int Popup = 50;
    public const int Loading = 90;
    public const int StandIn = 95;
    public const int Dialog = 100;
}
