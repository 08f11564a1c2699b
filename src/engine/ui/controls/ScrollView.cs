namespace Orbtrail.Engine;

/// <summary>A window onto taller content, moved by the wheel, by dragging or by a bar. A resize keeps its position.</summary>
public sealed class ScrollView : Control
{
    internal const float UnitsPerNotch = 96;

    /// <summary>How quickly a glide slows down, per second.</summary>
    private const float Friction = 8;

    /// <summary>The distance that the content has yet to glide.</summary>
    private float glide;
    private float draggedTo;
    private float? wantedPosition;
    private (Vector2 Screen, float Position)? lastSeen;

    /// <summary>A child that is anchored at the top and as tall as it needs.</summary>
    public RectTransform Content { get; set; } = null!;

    public Action? Scrolled { get; set; }

    /// <summary>How far the content is scrolled down from its top, in design units.</summary>
    public float Offset
    {
        get => -Content.AnchoredPosition.Y;
        set
        {
            var before = Offset;
            Content.AnchoredPosition = new Vector2(0, -Math.Clamp(value, 0, Range));
            if (Offset != before)
                Scrolled?.Invoke();
        }
    }

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    public float Position
    {
        get => CanScroll ? 1 - (Offset / Range) : 1;
        set
        {
            // Applied again in the next frame, when content added meanwhile has its size.
            wantedPosition = value;
            JumpTo(value);
        }
    }

    /// <summary>How far it can scroll.</summary>
    public float Range => MathF.Max(0, Content.Size.Y + Content.Margin.Total.Y + Rect.Padding.Total.Y - Rect.Size.Y);

    public bool CanScroll => Range > 0.5f;

    internal override bool KeepsDrags => true;

    /// <summary>Scrolls so that something in the content is as near the middle as it can be.</summary>
    public void Reveal(SceneItem item)
    {
        Rect.LayOutNow();
        var middle = item.Rect.Size / 2;
        for (var part = item.Transform; part != Content; part = part.Parent!)
            middle = Vector2.Transform(middle, part.DrawnMatrix);
        (glide, wantedPosition) = (0, null);
        Offset = middle.Y - (Rect.Size.Y / 2);
    }

    internal void TurnWheel(float notches) => glide -= notches * UnitsPerNotch;

    internal override void OnPress(Vector2 pixel) => (draggedTo, glide) = (pixel.Y, 0);

    internal override void OnDrag(Vector2 pixel)
    {
        var moved = (draggedTo - pixel.Y) / Screen.Scale;
        draggedTo = pixel.Y;
        Offset += moved;

        // What a release now would glide on, smoothed over the last few frames.
        glide = float.Lerp(glide, moved / MathF.Max(Time.UnscaledDelta, 0.001f) / Friction, 0.4f);
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        if (lastSeen is { } before && before.Screen != Screen.Size)
            wantedPosition ??= before.Position;
        if (wantedPosition is { } position)
            JumpTo(position);
        (wantedPosition, lastSeen) = (null, (Screen.Size, Position));

        if (UiEvents.Pressed == this)
            return;

        var step = MathF.Abs(glide) < 0.5f ? glide : glide * (1 - MathF.Exp(-Friction * Time.UnscaledDelta));
        var target = Offset + step;
        Offset = target;
        glide = Offset == target ? glide - step : 0;
    }

    private void JumpTo(float position)
    {
        Rect.LayOutNow();
        glide = 0;
        Offset = (1 - position) * Range;
    }
}
