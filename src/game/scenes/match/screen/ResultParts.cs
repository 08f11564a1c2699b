using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The pieces that the result panels are made of.</summary>
internal static class ResultParts
{
    /// <summary>Beyond the edge of the widest window.</summary>
    private const float OffStage = 2400;

    /// <summary>The hidden whole of a panel: a shade, the band that opens over it, and what plays on the band.</summary>
    public static T Cover<T>(T panel, SKColor light, params IEnumerable<SceneItem?> children) where T : ResultPanel =>
        Stack([Veil(Theme.Night.Faded(0.45f)), panel.background = Picture(Band(light)).Fill(), .. children])
            .Named(typeof(T).Name).Fill().Hidden().Add(panel);

    public static MotionPanelsControler Banner(GameObject content) => Slide(content, new Vector2(-OffStage, 0), Vector2.Zero);

    public static MotionPanelsControler Slide(GameObject content, Vector2 from, Vector2 to)
    {
        var motion = new MotionPanleAnimation { panel = content, beginPos = from, endPos = to, ease = Ease.InOutSine };
        return content.With(motion).Add(new MotionPanelsControler { m_motionPanelAnims = [motion] });
    }

    public static FigureView Portrait(ResultPanel panel, float size)
    {
        panel.portraits.Add(Stack().Size(size).Add(new FigureView()));
        return panel.portraits[^1];
    }

    public static Image Glow(float size, SKColor color) => Picture("Art/Effects/glow").Size(size).Tinted(color).Floating();

    public static GameObject Rays(float size) => Stack(
        Picture("Art/Effects/rays").Size(size).Tinted(Theme.Amber.Lighter(0.3f)).Spinning(24),
        Glow(size * 0.8f, Theme.Amber.Faded(0.7f))).Floating();

    public static GameObject Prize(Icons icon, string captionKey, SceneItem amount) =>
        Column(0, Icon(icon, 68), amount, Text(captionKey, Theme.Sentence(16, Theme.Quiet)))
            .On(Skins.Card()).Padding(8, 0).Size(140, 148);

    /// <summary>One of the player's totals, with its name above its value.</summary>
    public static GameObject Total(Icons icon, out Label text) =>
        Counter(icon, text = Readout(Theme.Display(19) with { LineSpacing = -12 }), 184).Height(56);

    /// <summary>A balance onto which a prize is counted. Its card keeps its number, so the count-down is unseen.</summary>
    public static GameObject Balance(Icons icon, out PointsGranter granter)
    {
        granter = new PointsGranter
        {
            start = Number().Hidden(),
            end = Number(28),
            countingAudio = AudioClip.Load("Sound/Effects/counting"),
        };
        return Counter(icon, granter.end, 184).Height(56).Holding(granter.start).With(granter);
    }

    /// <summary>Night that is lit from its middle, between two brass edges.</summary>
    private static Skin Band(SKColor light) => new((canvas, box) =>
    {
        const float edge = 10;
        SKColor[] colors = [light, light.Blend(Theme.Night, 0.6f), Theme.Night];
        var middle = new SKPoint(box.MidX, box.MidY);
        using var shader = SKShader.CreateRadialGradient(middle, box.Width * 0.62f, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(box, paint);
        var (lit, shaded) = (Theme.Brass.Lighter(0.4f), Theme.Brass.Darker(0.35f));
        foreach (var top in (float[])[box.Top, box.Bottom - edge])
            Skins.Fill(canvas, box with { Top = top, Bottom = top + edge }, 0, lit, shaded);
    });
}
