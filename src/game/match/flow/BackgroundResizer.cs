namespace Orbtrail.Match;

/// <summary>Makes its object's sprite fill the camera's view, also after the window has changed its shape.</summary>
public sealed class BackgroundResizer : Component
{
    private Vector2 fittedTo;

    /// <summary>A picture is stretched. A skin is painted anew at the view's size, so what it shows keeps its shape.</summary>
    public void ResizeSpriteToScreen()
    {
        if (Get<SpriteRenderer>() is not { Sprite: not null } look || Camera.Main is not { } camera)
            return;

        fittedTo = camera.ViewSize;
        if (look.Sprite is Skin)
            look.Size = fittedTo;
        Transform.LocalScale = fittedTo / look.WorldSize;
    }

    // A new scene is drawn once before its components start.
    protected override void OnEnable() => ResizeSpriteToScreen();

    protected override void OnFrame()
    {
        if (Camera.Main?.ViewSize != fittedTo)
            ResizeSpriteToScreen();
    }
}
