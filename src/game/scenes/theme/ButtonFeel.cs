namespace Orbtrail.Scenes;

/// <summary>Makes a control swell under the pointer, sink when pressed, and turn grey when it is disabled.</summary>
internal sealed class ButtonFeel : Component
{
    private const float Seconds = 0.09f;

    /// <summary>The most, in design units, that an edge moves; a wide row swells no more than a small button.</summary>
    private const float MostGrowth = 4;

    /// <summary>The visible part. The control itself keeps its size, so the pointer never slips off it.</summary>
    public CanvasGroup body = null!;

    private Tween? change;

    protected override void OnCreate() => Require<Control>().StateChanged += Show;

    private void Show(ControlState state, bool instant)
    {
        var growth = MathF.Min(0.06f, 2 * MostGrowth / MathF.Max(1, Rect.Size.X));
        var scale = state switch
        {
            ControlState.Highlighted => 1 + growth,
            ControlState.Pressed => 1 - growth,
            _ => 1,
        };

        (body.Grey, body.Alpha) = state == ControlState.Disabled ? (1, 0.7f) : (0, 1f);
        change?.Kill();
        if (instant)
            body.Transform.LocalScale = new Vector2(scale);
        else
            change = body.ScaleTo(scale, Seconds).Unscaled();
    }
}
