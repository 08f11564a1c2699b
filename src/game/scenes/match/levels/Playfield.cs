namespace Orbtrail.Scenes;

/// <summary>The measures of a match. Level files speak in pixels of the design area, with y down; the world has y up.</summary>
public static class Playfield
{
    /// <summary>The world units from the top of the design area to its bottom.</summary>
    public const float Height = 10;
    public const float PixelsPerUnit = 72;
    public const float OrbDiameter = 44 / PixelsPerUnit;

    /// <summary>
    /// The spacing of a track's samples. It sets the pace of all that counts samples: pulls, recoils, the run-out.
    /// </summary>
    public const float Interval = 0.14f;

    public static Vector2 ToWorld(Vector2 pixel) => (pixel - (Screen.DesignSize / 2)) * new Vector2(1, -1) / PixelsPerUnit;

    /// <summary>Pixels per second as sample intervals per step.</summary>
    public static float ToChainSpeed(float pixelsPerSecond) => pixelsPerSecond / PixelsPerUnit * Time.StepLength / Interval;
}
