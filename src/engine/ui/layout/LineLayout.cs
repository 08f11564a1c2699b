/*
 * Places children one after another along one axis, using the axis as an index into a Vector2 so
 * that the same sums serve rows and columns. Measure adds up sizes along the line and keeps the
 * largest across it, while Arrange moves a start point past each slot and gap. Both take a filling
 * child's part from Share, which divides what Spare finds left.
 */
namespace Orbtrail.Engine;

/// <summary>A row or a column. Children that fill along the line share what the others leave.</summary>
internal sealed class LineLayout(int along, float gap, float align) : Layout
{
    public const int X = 0;
    public const int Y = 1;

    internal override Vector2 Measure(List<RectTransform> children, float widthLimit)
    {
        // A row measures a filling child at the width it will get, since its height may depend on
        // that.
        var share = along == X ? Share(children, widthLimit, widthLimit) : widthLimit;
        var size = Vector2.Zero;
        size[along] = Gaps(children);
        foreach (var child in children)
        {
            var wanted = child.Measure(Fills(child) ? share : widthLimit);
            size[along] += wanted[along];
            size[1 - along] = MathF.Max(size[1 - along], wanted[1 - along]);
        }

        return size;
    }

    internal override void Arrange(List<RectTransform> children, Vector2 start, Vector2 size)
    {
        var share = Share(children, size[along], size.X);
        // A filling child takes the spare room, so align counts only without one. Spare may be
        // negative here; at 0.5 the children then stick out equally at both ends.
        if (!children.Exists(Fills))
            start[along] += Spare(children, size[along], size.X) * align;

        foreach (var child in children)
        {
            var slot = size;
            slot[along] = Fills(child) ? share : child.Measure(size.X)[along];
            child.Arrange(start, slot);
            start[along] += slot[along] + gap;
        }
    }

    private bool Fills(RectTransform child) => along == X ? child.FillsWidth : child.FillsHeight;

    private float Gaps(List<RectTransform> children) => gap * Math.Max(0, children.Count - 1);

    private float Spare(List<RectTransform> children, float length, float widthLimit) =>
        length - Gaps(children) - children.Where(child => !Fills(child)).Sum(child => child.Measure(widthLimit)[along]);

    /// <summary>
    /// In a row 100 long with gap 10, one child of 30 and two that fill, 100 - 20 - 30 leaves 50,
    /// so each gets 25.
    /// </summary>
    private float Share(List<RectTransform> children, float length, float widthLimit) =>
        MathF.Max(0, Spare(children, length, widthLimit)) / Math.Max(1, children.Count(Fills));
}
