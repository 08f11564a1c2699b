namespace Orbtrail.Engine;

/// <summary>Shows where a scroll view stands, and moves it. It hides while there is nothing to scroll.</summary>
public sealed class ScrollBar : Control
{
    private const float ShortestThumb = 40;

    /// <summary>Where on the thumb it is held.</summary>
    private float grip;

    public ScrollView View { get; set; } = null!;

    /// <summary>A child that is anchored at the top.</summary>
    public RectTransform Thumb { get; set; } = null!;

    public CanvasGroup Group { get; set; } = null!;

    internal override bool KeepsDrags => true;

    private float Travel => Rect.Size.Y - Thumb.Size.Y;

    internal override void OnPress(Vector2 pixel)
    {
        var onThumb = Thumb.ToLocal(pixel).Y;
        grip = onThumb >= 0 && onThumb <= Thumb.Size.Y ? onThumb : Thumb.Size.Y / 2;
        OnDrag(pixel);
    }

    internal override void OnDrag(Vector2 pixel)
    {
        if (Travel > 0 && Rect.ToLocal(pixel).Y is var y && float.IsFinite(y))
            View.Position = 1 - ((y - grip) / Travel);
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        (Group.Alpha, Group.BlocksPointer) = (View.CanScroll ? 1 : 0, View.CanScroll);
        if (!View.CanScroll)
            return;

        var length = MathF.Max(ShortestThumb, Rect.Size.Y * View.Rect.Size.Y / (View.Rect.Size.Y + View.Range));
        Thumb.Height = length;
        Thumb.AnchoredPosition = new Vector2(0, (1 - View.Position) * (Rect.Size.Y - length));
    }
}
