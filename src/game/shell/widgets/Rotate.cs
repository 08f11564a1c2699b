namespace Orbtrail.Shell;

/// <summary>Spins its object about the vertical axis, like a coin on its edge.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    public Vector3 angle;

    protected override void OnStart() => angle = new Vector3(0, 0, Transform.LocalRotation);

    protected override void OnFrame()
    {
        angle.Y += DegreesPerSecond * Time.Delta;
        Transform.LocalRotation = angle.Z;
        Transform.LocalScale =
            Transform.LocalScale with { X = Transform.LocalScale.Y * MathF.Cos(float.DegreesToRadians(angle.Y)) };
    }
}
