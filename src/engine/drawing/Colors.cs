/*
 * Mixes colours channel by channel through one clamped byte blend, on which lightening, darkening
 * and fading all rest.
 */
namespace Orbtrail.Engine;

/// <summary>Colour arithmetic.</summary>
public static class Colors
{
    public static SKColor Blend(this SKColor from, SKColor to, float share) => new(
        Blend(from.Red, to.Red, share),
        Blend(from.Green, to.Green, share),
        Blend(from.Blue, to.Blue, share),
        Blend(from.Alpha, to.Alpha, share));

    /// <summary>
    /// White takes the colour's own alpha, so the blend leaves transparency as it was.
    /// </summary>
    public static SKColor Lighter(this SKColor color, float share) => color.Blend(SKColors.White.WithAlpha(color.Alpha), share);

    public static SKColor Darker(this SKColor color, float share) => color.Blend(SKColors.Black.WithAlpha(color.Alpha), share);

    /// <summary>The colour with its alpha multiplied.</summary>
    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha(Blend(0, color.Alpha, opacity));

    /// <summary>
    /// A share outside 0 to 1 gives the nearer end, not an overflowing cast; halves round to even,
    /// so 0 to 5 at 0.5 gives 2.
    /// </summary>
    private static byte Blend(byte from, byte to, float share) =>
        (byte)MathF.Round(float.Lerp(from, to, Math.Clamp(share, 0, 1)));
}
