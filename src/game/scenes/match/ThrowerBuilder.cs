/*
 * Assembles the launcher and the characters, and stores the parts that the match later drives in
 * the thrower's fields. The launcher is a fixed outer object around Player, which holds the
 * barrel, flash, guide and current ball. Player's x axis is the direction of fire, so parts are
 * set out along it with Ahead, in orb diameters. Launcher and Character do not depend on each
 * other's results.
 */
using static Orbtrail.Scenes.Props;

namespace Orbtrail.Scenes;

/// <summary>Builds the launcher, and the character who stands by it.</summary>
internal static class ThrowerBuilder
{
    private const float LauncherOrbs = 3.37f;
    private const float CharacterHeight = 2.7f * Playfield.OrbDiameter;
    private const float PreviewScale = 0.58f;
    private const float GuideOrbs = 7;
    private const int GuideDots = 11;

    private static readonly Sprite guide = new PaintedSprite(new Vector2(GuideOrbs, 0.5f), static canvas =>
    {
        for (var dot = 0; dot < GuideDots; dot++)
        {
            // Half a step in from each end: the first of the 11 dots lies at 0.5 / 11 of the
            // length, about 0.32 orbs, so its glow of radius 0.25 is not cut off.
            var along = (dot + 0.5f) / GuideDots;
            canvas.Glow(new Vector2(along * GuideOrbs, 0.25f), 0.25f, SKColors.White.Faded(0.6f * (1 - along)));
            canvas.Dot(new Vector2(along * GuideOrbs, 0.25f), 0.11f - (0.06f * along), SKColors.White.Faded(1 - (0.8f * along)));
        }
    });

    public static GameObject Launcher(ControlOfPl thrower, BonuseCenter bonuses, Vector2 place)
    {
        var (ready, next) = (Seat("Ready", 1).Ahead(0.737f), Seat("Next", PreviewScale).Ahead(-0.579f));
        (thrower.PivotForNewBalls, thrower.PivotForNextBalls) = (ready.Transform, next.Transform);
        thrower.CurrentBall = BallTemplates.Shot();
        thrower.FireBall = BallTemplates.FireBall();
        // Sprites are drawn centred, so half the guide's length is added: its middle is 5.2 orbs
        // ahead and its near end 1.7.
        thrower.shootingIndicator = new GameObject("Guide").Ahead(1.7f + (GuideOrbs / 2))
            .Add(new BrightRenderer { Sprite = guide, Order = Depth.AimGuide, Size = guide.Size * Playfield.OrbDiameter });

        var barrel = Prop("Match/launcher", LauncherOrbs, Depth.Launcher + 1).Holding(ready, next);
        // The clip's name is stored in the thrower in the same step, so the two cannot differ.
        thrower.OfPlayer = barrel.GameObject.Add(Clip(thrower.ThrowOfPlayer = "recoil", Recoil));
        var flash = Prop("Effects/glow", 2.6f, Depth.Shot + 1).Tinted(Theme.Cream).Ahead(1.5f);
        flash.Alpha = 0;
        thrower.shootingAnimation =
            flash.GameObject.Add(Clip("shoot", _ => Tween.Run(flash, 0.22f, time => flash.Alpha = 1 - time)));

        // The flash, guide and current ball sit beside the barrel, not in it, so the recoil moves
        // the barrel and its two seats but leaves them in place.
        thrower.Player = new GameObject("Player").Placed(Vector2.Zero, 90)
            .Holding(barrel, flash, thrower.shootingIndicator, thrower.CurrentBall);
        var padlock = Prop("Bonuses/RotationLocked", 1.1f, Depth.Shot + 2).Placed(new Vector2(1.35f, -1) * Playfield.OrbDiameter);
        // The base, padlock and swap target hang on the outer object, so they do not turn with
        // Player.
        return new GameObject("Thrower").Placed(place).Showing(padlock.Hidden(), () => bonuses.RotationLocked).Holding(
            Prop("Match/launcherBase", LauncherOrbs, Depth.Launcher).Still(),
            thrower.Player,
            padlock,
            new GameObject(ThrowerTouch.SwapTarget, new CircleCollider { Radius = 1.4f * Playfield.OrbDiameter }));
    }

    public static GameObject Character(ControlOfPl thrower, Vector2 feet)
    {
        thrower.characterMap =
            [.. CharacterDataManager.instance.items.Select(data => new CharacterMap(data.characterId, Figure(data)))];
        // The first item is the initial character, so an empty list of items would throw here.
        thrower.character = thrower.characterMap[0].character;
        return new GameObject("Character").Placed(feet)
            .Holding(Prop("Match/perch", 2.4f, Depth.Launcher - 2).Still().Placed(new Vector2(0, -0.175f * Playfield.OrbDiameter)))
            .Holding(thrower.characterMap.Select(entry => entry.character));
    }

    private static FigureView Figure(CharacterData data)
    {
        var view = new FigureView { Figure = data.SkeletonData, Height = CharacterHeight, Order = Depth.Launcher - 1 };
        view.Play("idle", loop: true);
        return new GameObject(data.characterId.ToString()).Add(view);
    }

    /// <summary>
    /// BallSeat animates the scale back to its size, so that must equal the scale set here, or the
    /// seat would change size with its first ball.
    /// </summary>
    private static GameObject Seat(string name, float size) =>
        new(name, new BallSeat { size = size }) { Transform = { LocalScale = new Vector2(size) } };

    /// <summary>
    /// Ahead sets the position outright: the barrel jumps back 0.38 orbs and returns to zero, where
    /// it was built. OutBack carries it slightly past before it settles.
    /// </summary>
    private static Tween Recoil(GameObject barrel) =>
        Tween.Run(barrel, 0.4f, time => barrel.Ahead(-0.38f * (1 - time))).Eased(Ease.OutBack);
}
