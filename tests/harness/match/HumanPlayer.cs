using System.Numerics;
using Orbtrail.Match;

namespace Orbtrail.Harness;

/// <summary>The test player with a person's limits: it hesitates, overlooks targets and misses. It uses no power-ups.</summary>
public sealed class HumanPlayer(Play game, Skill skill, int seed) : OrbPlayer(game)
{
    /// <summary>It clicks this far from the launcher, in world units: clear of it, and of the read-outs.</summary>
    private const float Reach = 1.2f;

    private readonly Random random = new(seed);
    private readonly BonuseCenter bonuses = game.Find<BonuseCenter>();

    public override void TakeTurn()
    {
        // Nobody throws orbs away while the launcher is locked in one direction.
        if (Thrower.CanThrow != Vector3.Zero || bonuses.RotationLocked)
        {
            Game.Frames(2);
            return;
        }

        Game.Seconds(skill.ReactionSeconds * (0.5f + random.NextSingle()));
        base.TakeTurn();
    }

    protected override bool Notices(SeenOrb orb) => random.NextSingle() < skill.Attention;

    protected override void Throw(Vector2 launcher, Vector2 point)
    {
        var slip = Matrix3x2.CreateRotation(float.DegreesToRadians(skill.AimDegrees * NextNormal()));
        base.Throw(launcher, launcher + Vector2.Transform(Vector2.Normalize(point - launcher) * Reach, slip));
    }

    private float NextNormal() =>
        MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());
}
