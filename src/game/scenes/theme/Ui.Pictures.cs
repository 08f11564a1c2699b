using System.Text.Json;

namespace Orbtrail.Scenes;

/// <summary>Pictures and ornaments.</summary>
internal static partial class Ui
{
    public static Sprite Art(this Icons icon) => Sprite.Load($"Art/Icons/{FileName(icon)}");

    public static Sprite Art(this Glyphs glyph) => Sprite.Load($"Art/Glyphs/{FileName(glyph)}");

    /// <summary>An image that keeps its shape within its rectangle. Without a sprite, a component fills it in.</summary>
    public static Image Picture(Sprite? sprite = null) => RectTransform.NewObject("Picture").Add(new Image { Sprite = sprite });

    public static Image Picture(string path) => Picture(Sprite.Load(path));

    public static Image Icon(Icons icon, float size = 48) => Picture(icon.Art()).Size(size);

    public static Image Glyph(Glyphs glyph, float size = 32, SKColor? color = null) =>
        Picture(glyph.Art()).Size(size).Tinted(color ?? Theme.Cream);

    public static T Tinted<T>(this T graphic, SKColor tint) where T : Graphic
    {
        graphic.Tint = tint;
        return graphic;
    }

    /// <summary>One of the pictures under Art/Backdrops, covering the window.</summary>
    public static Image Backdrop(string name) =>
        Picture(Skins.Covering(Sprite.Load($"Art/Backdrops/{name}"))).Named("Backdrop").Fill();

    public static Image Spinner(float size = 64) => Glyph(Glyphs.Spinner, size, Theme.Amber).Spinning(400);

    public static T Spinning<T>(this T item, float degreesPerSecond) where T : SceneItem =>
        item.With(new Spin { degreesPerSecond = degreesPerSecond });

    public static T Bobbing<T>(this T item, float height = 5, float phase = 0) where T : SceneItem =>
        item.With(new Bob { height = height, phase = phase });

    /// <summary>A value on dark glass, with its icon at the left end.</summary>
    public static GameObject Counter(Icons icon, Label value, float width = 152) =>
        Stack(value.Fill().Margin(left: 44, right: 14), Icon(icon, 52).At(Anchor.Left, x: -10)).On(Skins.Glass).Size(width, 44);

    /// <summary>A bar whose <see cref="Image.FillAmount"/> shows progress. Size the result.</summary>
    public static GameObject Meter(out Image fill, SKColor color) =>
        Stack(fill = Picture(Skins.Capsule(color)).Fill()).Padding(4).On(Skins.Glass);

    private static string FileName(Enum name) => JsonNamingPolicy.CamelCase.ConvertName(name.ToString());
}
