namespace Orbtrail.Scenes;

/// <summary>Paints an orb of radius 1 about the origin, y down.</summary>
internal static class OrbPainter
{
    /// <summary>With four runes round the orb, one of them always faces the player well enough to be read.</summary>
    public const float RuneSpacing = MathF.Tau / 4;

    /// <summary>How far the drop shadow reaches from the centre.</summary>
    public const float GlossReach = 1.4f;

    /// <summary>How far the shards of a burst fly.</summary>
    public const float BurstReach = 2.8f;

    private const float RuneReach = 0.52f;
    private const int Shards = 11;
    private const int Icicles = 9;

    private static readonly SKColor White = SKColors.White;
    private static readonly SKColor Ice = new(0xDD, 0xF6, 0xFF);

    /// <summary>The part that turns with the track, and so is lit evenly. <paramref name="roll"/> is in radians.</summary>
    public static void Body(SKCanvas canvas, SKColor color, Rune rune, float roll)
    {
        var deep = Deepened(color);
        canvas.Radial(Vector2.Zero, 1, (0, color.Lighter(0.14f)), (0.68f, color), (1, color.Blend(deep, 0.35f)));
        if (color == White)
            Prism(canvas);
        var (face, edge) = IsPale(color) ? (color.Blend(deep, 0.85f), color.Lighter(0.6f)) : (color.Lighter(0.78f), deep);
        for (var copy = -2; copy <= 1; copy++)
            Inlay(canvas, rune, roll + copy * RuneSpacing, face, edge);
        canvas.Radial(Vector2.Zero, 1, (0.72f, color.Faded(0)), (0.9f, color.Blend(deep, 0.3f).Faded(0.6f)), (1, deep));
    }

    /// <summary>The light on an orb of any colour, which stays put however the orb turns.</summary>
    public static void Gloss(SKCanvas canvas)
    {
        using (ClipToOrb(canvas, SKClipOperation.Difference, radius: 0.98f))
            canvas.Radial(new Vector2(0.13f, 0.2f), 1.16f, (0.7f, Brush.Ink.Faded(0.55f)), (1, Brush.Ink.Faded(0)));

        using var restore = ClipToOrb(canvas);
        var shade = new SKColor(0x18, 0x08, 0x40);
        canvas.Radial(new Vector2(-0.25f, -0.32f), 1.45f, (0.55f, shade.Faded(0)), (1, shade.Faded(0.42f)));
        canvas.Glow(new Vector2(-0.36f, -0.46f), 0.75f, White.Faded(0.4f));
        using var bounce = Brush.Line(Enumerable.Range(0, 12).Select(step => Brush.Heading(0.3f + step * 0.11f) * 0.86f));
        canvas.SoftStroke(bounce, White.Faded(0.4f), 0.03f, 0.15f);

        canvas.Dot(new Vector2(-0.72f, -0.22f), 0.06f, White.Faded(0.8f));
        canvas.RotateDegrees(-33);
        canvas.Scale(1, 0.52f);
        canvas.Radial(new Vector2(0, -1.33f), 0.36f, (0.55f, White.Faded(0.95f)), (1, White.Faded(0.1f)));
    }

    /// <summary>The gloss of an orb in ice. The frost keeps to the rim, which leaves colour and rune to be read.</summary>
    public static void FrozenGloss(SKCanvas canvas)
    {
        using (new SKAutoCanvasRestore(canvas))
            Gloss(canvas);

        canvas.Radial(Vector2.Zero, 1.2f, (0.55f, Ice.Faded(0)), (0.83f, Ice.Faded(0.8f)), (1, Ice.Faded(0)));
        for (var index = 0; index < Icicles; index++)
        {
            var bearing = (index + Brush.Scatter(index, 3) * 0.5f) * MathF.Tau / Icicles;
            Shard(canvas, Brush.Heading(bearing) * 0.98f, bearing, 0.18f + 0.14f * Brush.Scatter(index, 4), Ice);
        }
    }

    /// <summary>A flash, a ring and flying shards, which take the given colours in turn.</summary>
    public static void Burst(SKCanvas canvas, float progress, IReadOnlyList<SKColor> shardColors)
    {
        var left = 1 - progress;
        var spread = 1 - left * left;
        canvas.Glow(Vector2.Zero, 2 + 0.8f * spread, White.Faded(left * left));
        canvas.Dot(Vector2.Zero, MathF.Max(0, 1.05f - progress * 3.5f), White);
        var ring = 1.1f + 1.1f * spread;
        canvas.Radial(Vector2.Zero, ring, (1 - 0.3f * left, White.Faded(0)), (0.98f, White.Faded(left)), (1, White.Faded(0)));

        for (var index = 0; index < Shards; index++)
        {
            var bearing = (index + Brush.Scatter(index) * 0.6f) * MathF.Tau / Shards;
            var place = Brush.Heading(bearing) * (0.6f + spread * (0.8f + 0.8f * Brush.Scatter(index, 1)));
            var color = shardColors[index % shardColors.Count];
            var size = (0.32f + 0.3f * Brush.Scatter(index, 2)) * (1 - progress * progress);
            Shard(canvas, place, bearing + progress * (index % 2 == 0 ? 3 : -3), size, color);
            canvas.Dot(Brush.Heading(bearing + 0.3f) * (0.8f + 1.9f * spread), 0.14f * left, color);
        }
    }

    private static void Inlay(SKCanvas canvas, Rune rune, float longitude, SKColor face, SKColor edge)
    {
        if (MathF.Abs(longitude) > MathF.PI / 2 + RuneReach)
            return;

        // Stopping short of the rim keeps the pale rune out of the orb's outline.
        using var restore = ClipToOrb(canvas, radius: 0.96f);
        using var shape = rune.OnSphere(longitude, RuneReach);
        canvas.Stroke(shape, edge.Faded(0.8f), 0.12f);
        canvas.Fill(shape, face);
    }

    // The white orb matches any colour, and shows it with a rainbow sheen.
    private static void Prism(SKCanvas canvas)
    {
        const int Hues = 6;
        for (var hue = 0; hue < Hues; hue++)
        {
            using var restore = ClipToOrb(canvas, radius: 0.98f);
            canvas.Glow(Brush.Heading(hue * MathF.Tau / Hues) * 0.9f, 0.8f, SKColor.FromHsv(hue * 360f / Hues, 70, 100));
        }
    }

    private static void Shard(SKCanvas canvas, Vector2 place, float angle, float size, SKColor color)
    {
        var along = Brush.Heading(angle) * size;
        var across = new Vector2(-along.Y, along.X) * 0.65f;
        using var lit = Brush.Line([place + along, place + across, place - along * 0.8f, place - across], closed: true);
        using var shaded = Brush.Line([place + along, place + across, place - along * 0.8f], closed: true);
        canvas.Fill(lit, color);
        canvas.Fill(shaded, color.Blend(Brush.Ink, 0.28f));
    }

    private static bool IsPale(SKColor color) => 0.3f * color.Red + 0.59f * color.Green + 0.11f * color.Blue > 170;

    // Darkening towards grey would muddy the orb: keep it saturated, and let yellow sink into amber.
    private static SKColor Deepened(SKColor color)
    {
        color.ToHsv(out var hue, out var saturation, out _);
        if (saturation < 10)
            return new SKColor(0x8C, 0x7C, 0xD8);
        return hue is > 40 and < 70 ? new SKColor(0xB8, 0x66, 0x00) : SKColor.FromHsv(hue + 6, 100, 44);
    }

    private static SKAutoCanvasRestore ClipToOrb(
        SKCanvas canvas, SKClipOperation operation = SKClipOperation.Intersect, float radius = 1)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        using var orb = new SKRoundRect(new SKRect(-radius, -radius, radius, radius), radius);
        canvas.ClipRoundRect(orb, operation, antialias: true);
        return restore;
    }
}
