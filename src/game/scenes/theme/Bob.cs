namespace Orbtrail.Scenes;

/// <summary>Lets its object float gently up and down.</summary>
internal sealed class Bob : Component
{
    private const float Seconds = 2.6f;

    public float height;

    /// <summary>A share of the cycle, so that neighbours don't move as one.</summary>
    public float phase;

    private Vector2 rest;

    protected override void OnCreate() => rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        phase = (phase + (Time.UnscaledDelta / Seconds)) % 1;
        Transform.LocalPosition = rest + new Vector2(0, height * MathF.Sin(phase * MathF.Tau));
    }
}
