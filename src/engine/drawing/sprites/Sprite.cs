using System.Text.Json.Serialization;

namespace Orbtrail.Engine;

/// <summary>A picture that can be painted at any size. The renderer paints it once per size and keeps the pixels.</summary>
[JsonConverter(typeof(SpriteJsonConverter))]
public abstract class Sprite
{
    /// <summary>How many of a picture's own units make one world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    /// <summary>The picture's own size.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>How far the picture spills over its box, for shadows and outlines.</summary>
    public float Bleed { get; init; }

    /// <summary>It covers its whole box, which makes it cheaper to draw.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>The sheet that holds the picture beside others of its size, and where; null for none.</summary>
    internal SpriteSheet? Sheet { get; set; }

    internal int Cell { get; set; }

    /// <summary>The SVG picture at a resource path; null when there is none.</summary>
    public static Sprite? Find(string path) => SvgSprite.Open(Resources.Locate(path + ".svg"));

    /// <summary>The SVG picture at a resource path, which the game ships. Without its file it paints nothing.</summary>
    public static Sprite Load(string path) => Find(path) ?? SvgSprite.Lost(Resources.Locate(path + ".svg"));

    /// <summary>Paints the picture to fill a box of that size at the origin. Any thread may call it.</summary>
    public abstract void Paint(SKCanvas canvas, Vector2 box);

    /// <summary>Paints the picture into a rectangle of another picture.</summary>
    public void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        Paint(canvas, new Vector2(box.Width, box.Height));
        canvas.Restore();
    }
}
