namespace Orbtrail.Shell;

/// <summary>The edge and shadow of a text, in shares of its size.</summary>
public sealed record TextMaterial(float FaceDilate, float OutlineWidth, SKColor OutlineColor, float Shadow, SKColor ShadowColor)
{
    public TextStyle ApplyTo(TextStyle style) => style with
    {
        Dilate = FaceDilate,
        Outline = OutlineWidth,
        OutlineColor = OutlineColor,
        Shadow = Shadow,
        ShadowColor = ShadowColor,
    };
}
