namespace Orbtrail.Scenes;

/// <summary>Turns its object on real time, so that a spinner keeps going while the game is paused.</summary>
internal sealed class Spin : Component
{
    public float degreesPerSecond;

    protected override void OnFrame() =>
        Transform.LocalRotation = (Transform.LocalRotation + (degreesPerSecond * Time.UnscaledDelta)) % 360;
}
