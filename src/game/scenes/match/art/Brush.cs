namespace Orbtrail.Scenes;

/// <summary>The few kinds of stroke that all painted match art is made of. The light comes from the upper left.</summary>
internal static class Brush
{
    /// <summary>The colour of every shadow.</summary>
    public static readonly SKColor Ink = new(0x08, 0x06, 0x18);

    /// <summary>A number from 0 to 1 that looks random, yet is the same whenever the picture is painted again.</summary>
    public static float Scatter(int index, int salt = 0)
    {
        var bits = (uint)(index * 374761393 + salt * 668265263);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return (ushort)(bits ^ (bits >> 16)) / (float)ushort.MaxValue;
    }

    public static SKPath Line(IEnumerable<Vector2> points, bool closed = false)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], closed);
        return builder.Detach();
    }

    public static Vector2 Heading(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    public static void Fill(this SKCanvas canvas, SKPath shape, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>Draws a line, moved away from the light by <paramref name="drop"/> (towards it when negative).</summary>
    public static void Stroke(
        this SKCanvas canvas, SKPath line, SKColor color, float width, float drop = 0, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, IsStroke = true, StrokeWidth = width };
        paint.StrokeCap = cap;
        paint.StrokeJoin = SKStrokeJoin.Round;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(drop * 0.7f, drop);
        canvas.DrawPath(line, paint);
    }

    /// <summary>A line that fades out towards its edges. A few faint layers cost far less than a blur.</summary>
    public static void SoftStroke(
        this SKCanvas canvas, SKPath line, SKColor color, float core, float width, float drop = 0,
        SKStrokeCap cap = SKStrokeCap.Round)
    {
        const int Layers = 5;
        var faint = color.Faded(1f / Layers);
        for (var layer = 0; layer < Layers; layer++)
            canvas.Stroke(line, faint, float.Lerp(width, core, layer / (Layers - 1f)), drop, cap);
    }

    public static void Dot(this SKCanvas canvas, Vector2 centre, float radius, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawCircle(centre.X, centre.Y, radius, paint);
    }

    /// <summary>A disc whose colour changes from its centre (0) to its edge (1).</summary>
    public static void Radial(this SKCanvas canvas, Vector2 centre, float radius, params (float At, SKColor Color)[] stops)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(centre.X, centre.Y), radius, [.. stops.Select(stop => stop.Color)], [.. stops.Select(stop => stop.At)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(centre.X, centre.Y, radius, paint);
    }

    public static void Glow(this SKCanvas canvas, Vector2 centre, float radius, SKColor color) =>
        canvas.Radial(centre, radius, (0, color), (0.45f, color.Faded(0.33f)), (1, color.Faded(0)));

    /// <summary>A small rounded thing standing on the ground: a stud, a pebble, a cushion of moss.</summary>
    public static void Bead(this SKCanvas canvas, Vector2 centre, float radius, SKColor color)
    {
        var light = new Vector2(-0.7f, -1) * radius;
        canvas.Dot(centre - light * 0.16f, radius * 1.1f, color.Blend(Ink, 0.7f));
        canvas.Dot(centre, radius, color);
        canvas.Dot(centre + light * 0.3f, radius * 0.45f, color.Lighter(0.4f));
    }

    /// <summary>Fills a shape as a raised block, with a lit and a shaded edge.</summary>
    public static void Block(this SKCanvas canvas, SKPath shape, SKColor color, float bevel)
    {
        canvas.Fill(shape, color);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape, antialias: true);
        canvas.Stroke(shape, color.Blend(Ink, 0.42f), bevel * 1.4f, -bevel * 0.7f);
        canvas.Stroke(shape, color.Lighter(0.3f), bevel, bevel * 0.5f);
    }
}
