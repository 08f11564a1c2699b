namespace Orbtrail.Scenes;

/// <summary>The orbs' pictures. At their own size, all of them suit an orb that is one world unit across.</summary>
public static class OrbArt
{
    /// <summary>Frames to advance for each diameter travelled, so that an orb rolls without slipping.</summary>
    public const float FramesPerDiameter = RollingFrameCount * 2 / OrbPainter.RuneSpacing;

    private const int RollingFrameCount = 24;
    private const int BurstFrameCount = 18;

    private static readonly (SKColor Color, Rune Rune)[] kinds =
    [
        (0xFFF2403A, Rune.Triangle), (0xFFFFD53D, Rune.Star), (0xFF35C75A, Rune.Leaf),
        (0xFF2F7DFF, Rune.Ring), (0xFFB45CFF, Rune.Crescent), (0xFF5CF0E6, Rune.Waves),
    ];

    private static readonly Dictionary<SKColor, Sprite[]> rolling = kinds
        .Append((Color: SKColors.White, Rune: Rune.Spark))
        .ToDictionary(kind => kind.Color, kind => Roll(kind.Color, kind.Rune));

    /// <summary>Every orb of a chain, whatever its colour and turn, is drawn from this one texture, and so in one batch.</summary>
    private static readonly SpriteSheet rollingSheet = new(rolling.Values.SelectMany(frames => frames));

    /// <summary>Red, yellow, green, blue, violet and cyan.</summary>
    public static IReadOnlyList<SKColor> Colors { get; } = [.. kinds.Select(kind => kind.Color)];

    /// <summary>The highlight, shading and drop shadow, to be drawn upright over an orb of any colour.</summary>
    public static Sprite Gloss { get; } = Centred(OrbPainter.GlossReach, OrbPainter.Gloss);

    /// <summary>Takes the place of the <see cref="Gloss"/> while the chain is frozen.</summary>
    public static Sprite FrozenGloss { get; } = Centred(OrbPainter.GlossReach, OrbPainter.FrozenGloss);

    /// <summary>A coloured orb breaking. The frames are white, to be tinted; the last is empty.</summary>
    public static IReadOnlyList<Sprite> BurstFrames { get; } = Burst([SKColors.White]);

    /// <summary>The white orb breaking into every colour; the last frame is empty.</summary>
    public static IReadOnlyList<Sprite> WhiteBurstFrames { get; } = Burst(Colors);

    /// <summary>An orb of one of the <see cref="Colors"/>, or white, rolling towards +x. The frames need no tint.</summary>
    public static IReadOnlyList<Sprite> RollingFrames(SKColor color) =>
        rolling.GetValueOrDefault(color) ?? throw new ArgumentException($"No orb has the colour {color}.", nameof(color));

    private static Sprite[] Roll(SKColor color, Rune rune) => Frames(RollingFrameCount, 1, (canvas, frame) =>
        OrbPainter.Body(canvas, color, rune, OrbPainter.RuneSpacing * frame / RollingFrameCount));

    private static Sprite[] Burst(IReadOnlyList<SKColor> colors) => Frames(
        BurstFrameCount, OrbPainter.BurstReach,
        (canvas, frame) => OrbPainter.Burst(canvas, frame / (BurstFrameCount - 1f), colors));

    private static Sprite[] Frames(int count, float reach, Action<SKCanvas, int> paint) =>
        [.. Enumerable.Range(0, count).Select(frame => Centred(reach, canvas => paint(canvas, frame)))];

    private static PaintedSprite Centred(float reach, Action<SKCanvas> paint)
    {
        const float Radius = Sprite.UnitsPerWorldUnit / 2;
        return new PaintedSprite(new Vector2(2 * reach * Radius), canvas =>
        {
            canvas.Scale(Radius);
            canvas.Translate(reach, reach);
            paint(canvas);
        })
        {
            // A clear margin keeps the edge smooth when the picture is drawn turned.
            Bleed = 0.01f,
        };
    }
}
