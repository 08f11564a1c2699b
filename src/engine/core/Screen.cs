namespace Orbtrail.Engine;

/// <summary>The picture that the game draws into.</summary>
public static class Screen
{
    /// <summary>The area that every screen is designed for, and that stays visible in any window.</summary>
    public static readonly Vector2 DesignSize = new(1280, 720);

    /// <summary>The size in pixels.</summary>
    public static Vector2 Size => GameEngine.Current.ScreenSize;

    public static float Aspect => Size.X / Size.Y;

    /// <summary>Pixels per design unit.</summary>
    public static float Scale => MathF.Min(Size.X / DesignSize.X, Size.Y / DesignSize.Y);
}
