namespace Orbtrail.Scenes;

/// <summary>Shrinks the row of bonus labels once it outgrows its room, as the skulls of a long match make it do.</summary>
internal sealed class BonusRowFit : Component
{
    private BonusesDisplayer Row => field ??= Require<BonusesDisplayer>();

    protected override void OnCreate() => Rect.Pivot = Anchor.Left;

    protected override void OnFrame()
    {
        var needed = Row.bonusLabels.Count * Row.labelXoffset;
        Transform.LocalScale = new Vector2(needed > Rect.Size.X ? Rect.Size.X / needed : 1);
    }
}
