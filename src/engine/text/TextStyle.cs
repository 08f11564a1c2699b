namespace Orbtrail.Engine;

/// <summary>How a text looks. Outline, dilation and shadow are shares of the size, so they scale with it.</summary>
public sealed record TextStyle(Font Font, float Size)
{
    public SKColor Color { get; init; } = SKColors.White;

    /// <summary>When set, each line fades from <see cref="Color"/> to this.</summary>
    public SKColor? BottomColor { get; init; }

    /// <summary>Thickens the letters.</summary>
    public float Dilate { get; init; }

    public float Outline { get; init; }

    public SKColor OutlineColor { get; init; }

    /// <summary>How far the shadow lies below the letters.</summary>
    public float Shadow { get; init; }

    public SKColor ShadowColor { get; init; }

    /// <summary>Extra room between lines, in hundredths of the size.</summary>
    public float LineSpacing { get; init; }

    internal float LineHeight => 1.25f + (LineSpacing / 100);

    /// <summary>How far the ink may reach beyond the text's box.</summary>
    internal float Reach => Size * (0.15f + Dilate + Outline + Shadow);
}
