/*
 * Setting Size rebuilds the corners anticlockwise from the lower left: 2 by 1 runs from (-1, -0.5)
 * to (1, 0.5).
 */
namespace Orbtrail.Engine;

/// <summary>A rectangular collider, centred on its object.</summary>
public sealed class BoxCollider : PolygonCollider
{
    public BoxCollider() => Size = Vector2.One;

    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            var half = value / 2;
            Points = [-half, new(half.X, -half.Y), half, new(-half.X, half.Y)];
        }
    }
}
