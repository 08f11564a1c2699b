namespace Orbtrail.Scenes;

/// <summary>Draws the streak of light behind a shot in flight: in its own tint, or, without one, in the shot's colour.</summary>
internal sealed class TrailRenderer : SpriteRenderer
{
    private const int Puffs = 7;
    private const float Spacing = 0.4f * Playfield.OrbDiameter;

    /// <summary>The streak grows with the flight, so that it never reaches back over the launcher.</summary>
    private const float SecondsPerPuff = 0.014f;

    private ThrowBall? Shot => GameObject.Parent!.Get<ThrowBall>();

    protected override void OnFrame()
    {
        if (Shot is not { once: false })
            GameObject.Destroy();
    }

    protected override void Draw(Painter painter)
    {
        if (Sprite == null || Shot is not { Enabled: true } shot)
            return;

        var color = Tint == SKColors.White ? shot.Require<BallControl>().Color.Lighter(0.25f) : Tint;
        var toScreen = painter.Matrix;
        for (var puff = 1; puff <= Math.Min(Puffs, shot.speedCount / SecondsPerPuff); puff++)
        {
            var strength = 1 - ((float)puff / (Puffs + 1));
            painter.Matrix = Matrix3x2.CreateScale(float.Lerp(0.35f, 1, strength))
                * Matrix3x2.CreateTranslation(-puff * Spacing, 0) * toScreen;
            painter.DrawCentred(Sprite, WorldSize, color.Faded(0.8f * strength));
        }
    }
}
