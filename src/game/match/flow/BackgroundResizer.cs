namespace Orbtrail.Match;

/// <summary>Stretches its object's sprite to fill the camera's view.</summary>
public sealed class BackgroundResizer : Component
{
    private Vector2 fittedTo;

    public void ResizeSpriteToScreen()
    {
        fittedTo = Screen.Size;
        if (Get<SpriteRenderer>() is { Sprite: not null } look && Camera.Main is { } camera)
            Transform.LocalScale = camera.ViewSize / look.WorldSize;
    }

    protected override void OnStart() => ResizeSpriteToScreen();

    protected override void OnFrame()
    {
        if (Screen.Size != fittedTo)
            ResizeSpriteToScreen();
    }
}
