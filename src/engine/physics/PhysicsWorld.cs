namespace Orbtrail.Engine;

/// <summary>The running colliders. Only triggers search, so a step costs one pass over the colliders for each trigger.</summary>
internal sealed class PhysicsWorld
{
    /// <summary>A swept trigger advances by this share of its radius at a time.</summary>
    private const float HopShare = 0.25f;
    private const int MostHops = 1000;

    private readonly List<Collider> colliders = [];
    private readonly List<Collider> found = [];
    private readonly Comparison<Collider> nearestFirst;
    private Vector2 sweepCentre;

    public PhysicsWorld() => nearestFirst = (a, b) => DistanceTo(a).CompareTo(DistanceTo(b));

    public void Add(Collider collider)
    {
        collider.Locate();
        if (!collider.IsListed)
            colliders.Add(collider);
        collider.IsListed = true;
    }

    public void Step()
    {
        LocateAll();
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not { IsTrigger: true, IsRunning: true } trigger)
                continue;

            if (trigger is CircleCollider circle)
                Sweep(circle);
            else
                Survey(trigger);
            trigger.Contacts.ReportStays();
        }
    }

    public void CastPoint(Vector2 point, List<Collider> hits)
    {
        LocateAll();
        FindTouching(point, 0, hits);
    }

    private void LocateAll()
    {
        colliders.RemoveAll(static collider => !(collider.IsListed = collider.IsRunning));
        foreach (var collider in colliders)
            collider.Locate();
    }

    /// <summary>Walks the trigger along its way, until it arrives or a listener ends the journey by moving it.</summary>
    private void Sweep(CircleCollider circle)
    {
        var (from, to) = (circle.SweptTo, circle.Centre);
        var hops = (int)Math.Clamp(MathF.Ceiling(Vector2.Distance(from, to) / (circle.WorldRadius * HopShare)), 1, MostHops);
        for (var hop = 1; hop <= hops && circle.IsRunning && circle.Transform.Position == to; hop++)
        {
            circle.Centre = sweepCentre = Vector2.Lerp(from, to, (float)hop / hops);
            FindTouching(sweepCentre, circle.WorldRadius, found);
            found.Remove(circle);
            found.Sort(nearestFirst);
            circle.Contacts.ChangeTo(found);
        }

        circle.SweptTo = circle.Transform.Position;
    }

    /// <summary>Finds the round colliders in an area. Round triggers are left out: they report their own contacts.</summary>
    private void Survey(Collider area)
    {
        found.Clear();
        foreach (var collider in colliders)
        {
            if (collider is CircleCollider { IsTrigger: false } circle && area.Touches(circle.Centre, circle.WorldRadius))
                found.Add(circle);
        }

        area.Contacts.ChangeTo(found);
    }

    private void FindTouching(Vector2 centre, float radius, List<Collider> hits)
    {
        hits.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Touches(centre, radius) && collider.IsRunning)
                hits.Add(collider);
        }
    }

    /// <summary>Areas count as nearest: a trigger is in an area before it meets what lies there.</summary>
    private float DistanceTo(Collider other) =>
        other is CircleCollider circle ? Vector2.Distance(circle.Centre, sweepCentre) : -1;
}
