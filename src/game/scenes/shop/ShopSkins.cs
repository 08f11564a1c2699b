namespace Orbtrail.Scenes;

/// <summary>The surfaces on which goods and prizes are shown.</summary>
internal static class ShopSkins
{
    /// <summary>A brass-edged tile that is lit at the top and fades into the night.</summary>
    public static Skin Showcase(SKColor color) => Skins.Kept(color, 6, static (canvas, box, color) =>
    {
        Skins.Fill(canvas, box with { Bottom = box.Bottom + 5 }, 22, Theme.Night.Faded(0.7f));
        Skins.Fill(canvas, box, 22, Theme.Brass.Lighter(0.35f), Theme.Brass.Darker(0.4f));
        Skins.Fill(canvas, SKRect.Inflate(box, -3, -3), 19, color, color.Blend(Theme.Night, 0.72f));
        Skins.Stroke(canvas, SKRect.Inflate(box, -4, -4), 18, 2, SKColors.White.Faded(0.35f), SKColors.White.Faded(0.03f));
    });
}
