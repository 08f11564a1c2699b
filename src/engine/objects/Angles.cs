namespace Orbtrail.Engine;

/// <summary>Angles as transforms take them: in degrees, anticlockwise from the x axis.</summary>
public static class Angles
{
    public static float Of(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
