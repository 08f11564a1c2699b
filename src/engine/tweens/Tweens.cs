/*
 * Builds tweens that write to an item's transform or a graphic, with that object as target, so
 * destroying it ends the tween. Most go through Tween.To, which reads the start value when the
 * tween first plays, so one appended to a sequence sets out from where the earlier ones left the
 * object.
 */
namespace Orbtrail.Engine;

/// <summary>The usual tweens of objects and graphics.</summary>
public static class Tweens
{
    public static Tween ScaleTo(this SceneItem item, float scale, float seconds) => item.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this SceneItem item, Vector2 scale, float seconds) =>
        Tween.To(item, () => item.Transform.LocalScale, to => item.Transform.LocalScale = to, scale, seconds, Vector2.Lerp);

    /// <summary>Moves the local position, which on a canvas is the anchored position.</summary>
    public static Tween MoveTo(this SceneItem item, Vector2 place, float seconds) =>
        Tween.To(item, () => item.Transform.LocalPosition, to => item.Transform.LocalPosition = to, place, seconds, Vector2.Lerp);

    /// <summary>
    /// The blend is plain: from 350 to 10 degrees it turns back through 340, not on through 20.
    /// </summary>
    public static Tween TurnTo(this SceneItem item, float degrees, float seconds) =>
        Tween.To(item, () => item.Transform.LocalRotation, to => item.Transform.LocalRotation = to, degrees, seconds, float.Lerp);

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds, float.Lerp);

    public static Tween TintTo(this Graphic graphic, SKColor tint, float seconds) =>
        Tween.To(graphic, () => graphic.Tint, value => graphic.Tint = value, tint, seconds, Colors.Blend);

    /// <summary>Rattles the object about its place, ever less, and leaves it there.</summary>
    public static Tween Shake(this SceneItem item, float strength, float seconds, float shakes = 10)
    {
        // The offset now applied, kept between updates so that only the difference is added and
        // another movement of the item is not overwritten.
        var offset = Vector2.Zero;
        return Tween.Run(item, seconds, progress =>
        {
            var angle = progress * shakes * MathF.Tau;
            // The last factor reaches 0 at the end, which takes the whole offset back. With 10
            // shakes, progress 0.025 is a quarter turn, so x is 0.975 of the strength.
            var next = new Vector2(MathF.Sin(angle), MathF.Sin(angle * 0.7f) / 2) * strength * (1 - progress);
            item.Transform.LocalPosition += next - offset;
            offset = next;
        }).Eased(Ease.Linear);
    }
}
