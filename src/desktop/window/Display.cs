namespace Orbtrail.Desktop;

/// <summary>The desktop that windows open on.</summary>
internal static unsafe class Display
{
    /// <summary>How much of a window's top must show for it to be found and dragged.</summary>
    private const int TopEdge = 48;

    /// <summary>A window's place, on either axis, that the system centres on the display.</summary>
    public const int Centred = unchecked((int)SDL_WINDOWPOS_CENTERED);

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

    /// <summary>
    /// Where a window with these last place and size opens: there, shrunk to fit its display, where the display is still
    /// connected and shows the top of the window; else centred at the usual size. The place is centred when it is unknown.
    /// </summary>
    public static SDL_Rect Place(Vector2 usualSize, Vector2 minimumSize, WindowPlacement? last)
    {
        var size = Fit(usualSize);
        var centred = new SDL_Rect { x = Centred, y = Centred, w = (int)size.X, h = (int)size.Y };
        if (last == null)
            return centred;

        var place = new SDL_Rect { x = last.X, y = last.Y, w = last.Width, h = last.Height };
        SDL_Rect room;
        var display = SDL_GetDisplayForRect(&place);
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &room))
            return centred;

        place.w = Math.Clamp(place.w, Math.Min((int)minimumSize.X, room.w), room.w);
        place.h = Math.Clamp(place.h, Math.Min((int)minimumSize.Y, room.h), room.h);

        // The top edge, where the window is taken hold of, must be on the display to drag the window back.
        var top = new SDL_Rect { x = place.x, y = place.y, w = place.w, h = Math.Min(place.h, TopEdge) };
        SDL_Rect shown;
        if (!SDL_GetRectIntersection(&top, &room, &shown) || shown.w < TopEdge || shown.h < Math.Min(place.h, TopEdge))
        {
            place.x = Centred;
            place.y = Centred;
        }

        return place;
    }

    private static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
}
