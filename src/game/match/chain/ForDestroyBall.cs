/*
 * Takes colour and position from the ball once, at its start, then shows one frame per step and
 * destroys its own object. DestroyedObject must therefore be set before the start, as
 * MainStart.CreateDestroyBall does; without it nothing plays and the object stays.
 */
namespace Orbtrail.Match;

/// <summary>The burst that a removed ball leaves behind.</summary>
public sealed class ForDestroyBall : Component
{
    public BallControl? DestroyedObject;

    /// <summary>The frames for a coloured ball, and for the white one.</summary>
    public IReadOnlyList<Sprite> ListOfDestroy = [], ListOfDestroyMB = [];

    private const float GrowthPerFrame = 0.005f;
    private const float LingerSeconds = 2;

    protected override void OnStart()
    {
        if (DestroyedObject == null)
            return;

        var look = Require<SpriteRenderer>();
        look.Tint = DestroyedObject.Color;
        Transform.Position = DestroyedObject.Transform.Position;
        Transform.Settle();
        StartRoutine(Play(look, look.Tint == SKColors.White ? ListOfDestroyMB : ListOfDestroy));
    }

    private IEnumerator<Wait> Play(SpriteRenderer look, IReadOnlyList<Sprite> frames)
    {
        foreach (var frame in frames)
        {
            look.Sprite = frame;
            // The growth is added, not multiplied: 20 frames add 0.1 to each axis.
            Transform.LocalScale += new Vector2(GrowthPerFrame);
            yield return Wait.Step;
        }

        // Otherwise the last frame would stay visible until the object is destroyed.
        look.Enabled = false;
        yield return Wait.Seconds(LingerSeconds);
        GameObject.Destroy();
    }
}
