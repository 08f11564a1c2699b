namespace Orbtrail.Scenes;

/// <summary>
/// Draws nothing, but has every frame of an orb's burst painted while the chain rolls in, so that the first orb to burst
/// shows each frame without a frame waiting for its picture.
/// </summary>
internal sealed class BurstPreparation(ForDestroyBall burst, BrightRenderer look) : Graphic
{
    protected override void Draw(Painter painter)
    {
        foreach (var frame in burst.ListOfDestroy)
            look.Prepare(painter, frame);
        foreach (var frame in burst.ListOfDestroyMB)
            look.Prepare(painter, frame);
    }
}
