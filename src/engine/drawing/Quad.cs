namespace Orbtrail.Engine;

/// <summary>One rectangle of a frame, as a graphic asked for it: a tinted texture, or without one a plain colour.</summary>
/// <param name="Box">In the graphic's coordinates, which <paramref name="Matrix"/> turns into pixels.</param>
/// <param name="Clip">The pixels that it may touch.</param>
internal readonly record struct Quad(Texture? Texture, SKRect Box, Matrix3x2 Matrix, SKColor Color, float Grey, SKRectI Clip)
{
    /// <summary>The box is in pixels, and has one for each of the texture's.</summary>
    public bool IsExact { get; init; }

    /// <summary>Where the picture lies on its sheet, when the texture is one.</summary>
    public int Cell { get; init; }

    /// <summary>The upright rectangle of pixels that holds a box.</summary>
    public static SKRect ToScreen(SKRect box, Matrix3x2 m)
    {
        var centre = Vector2.Transform(new Vector2(box.MidX, box.MidY), m);
        var reach = (Vector2.Abs(new Vector2(m.M11, m.M12)) * box.Width / 2)
            + (Vector2.Abs(new Vector2(m.M21, m.M22)) * box.Height / 2);
        return new SKRect(centre.X - reach.X, centre.Y - reach.Y, centre.X + reach.X, centre.Y + reach.Y);
    }

    /// <summary>The pixels that it touches at most.</summary>
    public SKRectI Bounds => SKRectI.Intersect(SKRectI.Ceiling(ToScreen(Box, Matrix), outwards: true), Clip);

    /// <summary>Pixels in which nothing behind it shows; not all of them, and often none.</summary>
    public SKRectI Hides
    {
        get
        {
            if (!IsExact || Color.Alpha < byte.MaxValue || Texture is not { Image: not null, Coverage.Opaque: var part })
                return SKRectI.Empty;

            part.Offset((int)Box.Left, (int)Box.Top);
            return SKRectI.Intersect(part, Clip);
        }
    }
}
