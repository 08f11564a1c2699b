namespace Orbtrail.Scenes;

/// <summary>Draws its sprite as large as the camera's view, whatever the window's shape.</summary>
internal sealed class GroundRenderer : SpriteRenderer
{
    protected override void Draw(Painter painter)
    {
        Size = Camera.Main!.ViewSize;
        base.Draw(painter);
    }
}
