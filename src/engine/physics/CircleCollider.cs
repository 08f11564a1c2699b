namespace Orbtrail.Engine;

/// <summary>A round collider. As a trigger it is swept along its way, so it misses nothing however fast it moves.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>The place in the world; during a notice, the place on its way at which the contact changed.</summary>
    public Vector2 Centre { get; internal set; }

    internal float WorldRadius { get; private set; }

    /// <summary>Where the last sweep ended.</summary>
    internal Vector2 SweptTo { get; set; }

    internal override void Locate() => (Centre, WorldRadius) = (Transform.Position, Radius * MathF.Abs(Transform.LocalScale.X));

    internal override bool Touches(Vector2 centre, float radius) =>
        Vector2.DistanceSquared(centre, Centre) <= (radius + WorldRadius) * (radius + WorldRadius);

    protected override void OnEnable()
    {
        base.OnEnable();
        SweptTo = Centre;
    }
}
