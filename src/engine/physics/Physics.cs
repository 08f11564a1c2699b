namespace Orbtrail.Engine;

/// <summary>Questions about the scene's colliders.</summary>
public static class Physics
{
    /// <summary>Fills <paramref name="hits"/> with every collider that covers a point of the world.</summary>
    public static void CastPoint(Vector2 point, List<Collider> hits) => PerEngine<PhysicsWorld>.Value.CastPoint(point, hits);
}
