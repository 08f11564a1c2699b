/*
 * Sets the layout properties of an item's rectangle through extension methods that return the same
 * item in its own type, so calls can be chained. Each call ends in Set, which applies a small
 * change to the item's Rect. Where two calls set the same property, the later one wins.
 */
namespace Orbtrail.Engine;

/// <summary>Lets a screen's builder say in one chain how large a thing is and where it goes.</summary>
public static class Placement
{
    public static T Size<T>(this T item, float width, float height) where T : SceneItem => item.Width(width).Height(height);

    public static T Size<T>(this T item, float side) where T : SceneItem => item.Size(side, side);

    /// <summary>
    /// Also ends filling, because RectTransform.Arrange prefers FillsWidth to Width:
    /// FillWidth().Width(80) gives 80.
    /// </summary>
    public static T Width<T>(this T item, float width) where T : SceneItem =>
        item.Set(rect => (rect.Width, rect.FillsWidth) = (width, false));

    public static T Height<T>(this T item, float height) where T : SceneItem =>
        item.Set(rect => (rect.Height, rect.FillsHeight) = (height, false));

    /// <summary>
    /// Bounds only a size that comes from the content; a set Width or Height is not clamped. The
    /// default of 0 demands no height.
    /// </summary>
    public static T MinSize<T>(this T item, float width, float height = 0) where T : SceneItem =>
        item.Set(rect => rect.MinSize = new Vector2(width, height));

    /// <summary>
    /// The width also caps the room in which the content is measured. Where the two limits cross,
    /// the maximum wins over the minimum.
    /// </summary>
    public static T MaxSize<T>(this T item, float width, float height = float.PositiveInfinity) where T : SceneItem =>
        item.Set(rect => rect.MaxSize = new Vector2(width, height));

    public static T Fill<T>(this T item) where T : SceneItem => item.FillWidth().FillHeight();

    public static T FillWidth<T>(this T item) where T : SceneItem => item.Set(rect => rect.FillsWidth = true);

    public static T FillHeight<T>(this T item) where T : SceneItem => item.Set(rect => rect.FillsHeight = true);

    /// <summary>Puts the item at a point of its slot, shifted by x and y.</summary>
    public static T At<T>(this T item, Vector2 anchor, float x = 0, float y = 0) where T : SceneItem =>
        item.Set(rect => (rect.Anchor, rect.AnchoredPosition) = (anchor, new Vector2(x, y)));

    /// <summary>Takes the item out of its parent's row or column, to lie over it.</summary>
    public static T Floating<T>(this T item) where T : SceneItem => item.Set(rect => rect.Floats = true);

    public static T Padding<T>(this T item, Insets padding) where T : SceneItem => item.Set(rect => rect.Padding = padding);

    public static T Padding<T>(this T item, float x, float y) where T : SceneItem => item.Padding(new Insets(x, y));

    /// <summary>
    /// Replaces all four sides at once, so Margin(left: 5).Margin(top: 3) ends with left at 0.
    /// </summary>
    public static T Margin<T>(this T item, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : SceneItem =>
        item.Set(rect => rect.Margin = new Insets(left, top, right, bottom));

    public static T LaidOut<T>(this T item, Layout layout) where T : SceneItem => item.Set(rect => rect.Layout = layout);

    public static T Clipped<T>(this T item) where T : SceneItem => item.Set(rect => rect.Clips = true);

    /// <summary>
    /// The rectangle's layout setters mark measurements stale only when a value differs, so
    /// repeating a call with equal values forces no new layout.
    /// </summary>
    private static T Set<T>(this T item, Action<RectTransform> change) where T : SceneItem
    {
        change(item.Rect);
        return item;
    }
}
