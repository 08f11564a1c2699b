namespace Orbtrail.Scenes;

/// <summary>
/// The drawing orders of a match. Chain balls lie between 0 and the bridges, or above those while they cross one.
/// </summary>
internal static class Depth
{
    public const int Ground = -100;
    public const int Scenery = -90;
    public const int Pit = -50;
    public const int AimGuide = -10;
    public const int Bridge = HideCollision.BridgeLift - 1;
    public const int Spark = 690;
    public const int Roof = 700;
    public const int Launcher = 750;
    public const int Shot = 800;
    public const int Burst = 850;
    public const int Popup = 900;
}
