namespace Orbtrail.Engine;

/// <summary>The primary pointer in this frame: the left mouse button or a finger.</summary>
public static class Pointer
{
    /// <summary>In pixels from the top left corner.</summary>
    public static Vector2 Position => Input.Position;

    /// <summary>It went down in this frame.</summary>
    public static bool Pressed => Input.Pressed;

    public static bool Held => Input.Held;

    /// <summary>It came up in this frame.</summary>
    public static bool Released => Input.Released;

    private static InputQueue Input => GameEngine.Current.Input;
}
