namespace Orbtrail.Desktop;

/// <summary>The desktop that windows open on.</summary>
internal static unsafe class Display
{
    /// <summary>False when there is none.</summary>
    public static bool Connect()
    {
        SDL_SetAppMetadata("Orbtrail", OrbtrailGame.Version, "orbtrail");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // The first finger arrives as the left mouse button.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "1");

        // Input fields draw the text that is being composed; the system draws the list of candidates.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Left to itself SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux() && !HasVariable("DISPLAY") && !HasVariable("WAYLAND_DISPLAY"))
            return false;
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy");
    }

    /// <summary>The size at the scale that the user chose for the desktop, shrunk where it wouldn't fit.</summary>
    public static Vector2 Fit(Vector2 size)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, MathF.Min(room.w / size.X, room.h / size.Y));
        return size * scale;
    }

    private static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
}
