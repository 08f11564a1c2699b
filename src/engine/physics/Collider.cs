namespace Orbtrail.Engine;

/// <summary>A shape that the pointer and triggers can touch. Nothing collides: shapes only notice one another.</summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>
    /// A trigger looks for contacts in every step, and the <see cref="ITriggerListener"/> on either object hears of them.
    /// A round trigger notices every other collider; any other trigger notices the round ones.
    /// </summary>
    public bool IsTrigger { get; set; }

    internal bool IsListed { get; set; }

    internal Contacts Contacts => field ??= new Contacts(this);

    /// <summary>Takes the shape's place in the world from its object.</summary>
    internal abstract void Locate();

    internal abstract bool Touches(Vector2 centre, float radius);

    protected override void OnEnable() => PerEngine<PhysicsWorld>.Value.Add(this);
}
