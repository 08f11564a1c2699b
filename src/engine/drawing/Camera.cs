namespace Orbtrail.Engine;

/// <summary>Looks at the world. Whatever it shows of a 16:9 window stays visible in a window of any shape.</summary>
public sealed class Camera : Component
{
    /// <summary>The scene's camera, if it has one.</summary>
    public static Camera? Main => SingleInstance<Camera>.Current;

    /// <summary>Half the height of the design area, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float PixelsPerUnit => Screen.Scale * Screen.DesignSize.Y / (2 * OrthographicSize);

    /// <summary>How much of the world the window shows.</summary>
    public Vector2 ViewSize => Screen.Size / PixelsPerUnit;

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Transform.Position)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 pixel) =>
        Transform.Position + ((pixel - (Screen.Size / 2)) * new Vector2(1, -1) / PixelsPerUnit);

    protected override void OnEnable() => SingleInstance<Camera>.Current = this;
}
