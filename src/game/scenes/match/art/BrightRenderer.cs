namespace Orbtrail.Scenes;

/// <summary>Draws a sprite in a paler shade of its tint, so that it shines against orbs of that very colour.</summary>
internal class BrightRenderer : SpriteRenderer
{
    /// <summary>The size of a white copy in the middle, as a share of the sprite's; 0 for none.</summary>
    public float core;

    private const float Paleness = 0.3f;

    protected virtual float Opacity => Alpha;

    protected override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;

        painter.DrawCentred(Sprite, WorldSize, Tint.Lighter(Paleness).Faded(Opacity));
        painter.DrawCentred(Sprite, WorldSize * core, SKColors.White.Faded(Opacity));
    }

    /// <summary>Has a sprite painted at the sizes at which this would draw it, for a later frame.</summary>
    public void Prepare(Painter painter, Sprite sprite)
    {
        painter.Prepare(sprite, WorldSize);
        painter.Prepare(sprite, WorldSize * core);
    }
}
