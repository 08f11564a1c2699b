namespace Orbtrail.Scenes;

/// <summary>Scraps in the orbs' colours that tumble down over its rectangle for as long as it is shown.</summary>
internal sealed class Confetti : Graphic
{
    private const int Scraps = 72;
    private const float Margin = 24;
    private const float Sway = 28;

    private static readonly SKRect scrap = new(-8, -5, 8, 5);

    private float seconds;

    protected override void OnFrame() => seconds += Time.Delta;

    protected override void Draw(Painter painter)
    {
        var (toScreen, drop) = (painter.Matrix, Rect.Size.Y + (2 * Margin));
        for (var index = 0; index < Scraps; index++)
        {
            var (across, lead, pace) = (Scatter(index, 0.7549f), Scatter(index, 0.5698f), Scatter(index, 0.4142f));
            var fallen = (seconds * float.Lerp(110, 230, pace)) - (lead * drop);
            if (fallen < 0)
                continue;

            var phase = (seconds * float.Lerp(2, 4, lead)) + index;
            painter.Matrix = Matrix3x2.CreateScale(1, 0.6f + (0.4f * MathF.Sin(phase * 2.3f)))
                * Matrix3x2.CreateRotation(phase)
                * Matrix3x2.CreateTranslation((across * Rect.Size.X) + (Sway * MathF.Sin(phase * 0.6f)), (fallen % drop) - Margin)
                * toScreen;
            painter.Draw(Skins.Capsule(OrbArt.Colors[index % OrbArt.Colors.Count]), scrap, DrawnTint, Grey);
        }

        painter.Matrix = toScreen;
    }

    /// <summary>From 0 to 1, evenly spread and without a pattern to the eye.</summary>
    private static float Scatter(int index, float stride) => index * stride % 1;
}
