namespace Orbtrail.Desktop;

/// <summary>The native window and the surface that draws into it: OpenGL where there is any, the CPU elsewhere.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const float UsualRefreshRate = 60;

    private static readonly Vector2 minimumSize = Screen.DesignSize / 2;

    private int shownScene = -1;

    /// <summary>The place and size of the framed window, kept while it fills the screen or is maximised.</summary>
    private SDL_Rect framed;

    /// <summary>The window was maximised when it came to fill the screen, and is maximised again when it leaves it.</summary>
    private bool maximisedBeneath;

    private GameWindow(SDL_Window* handle, IWindowSurface surface, SDL_Rect place, WindowPlacement? last)
    {
        Handle = handle;
        Surface = surface;
        SDL_SetWindowMinimumSize(handle, (int)minimumSize.X, (int)minimumSize.Y);
        if (place.x != Display.Centred)
            SDL_SetWindowPosition(handle, place.x, place.y);

        // Set while the window is hidden, it shows so at once, and goes back to the place above when framed again.
        if (last?.FullScreen == true)
            SDL_SetWindowFullscreen(handle, true);
        else if (last?.Maximised == true)
            SDL_MaximizeWindow(handle);
        SDL_ShowWindow(handle);
        framed = place;
        maximisedBeneath = last is { FullScreen: true, Maximised: true };
        NoteFramedPlace();
    }

    public IWindowSurface Surface { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Vector2.Max(new Vector2(width, height), Vector2.One);
        }
    }

    /// <summary>Pixels per unit of the coordinates that the system's events use.</summary>
    internal float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    internal float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    internal SDL_Window* Handle { get; }

    public bool IsFullScreen => IsAny(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    private bool IsMaximised => IsAny(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED);

    /// <summary>How the window stands now, to open it so again.</summary>
    public WindowPlacement Placement
    {
        get
        {
            NoteFramedPlace();
            var fullScreen = IsFullScreen;
            var maximised = IsMaximised || (fullScreen && maximisedBeneath);
            return new WindowPlacement(framed.x, framed.y, framed.w, framed.h, maximised, fullScreen);
        }
    }

    /// <summary>
    /// Opens the window as it was last placed, where that still lies on a display, else at the design size as far as the
    /// display allows.
    /// </summary>
    public static GameWindow Open(string title, WindowPlacement? placement = null)
    {
        if (!Display.Connect())
            throw new LaunchException("Orbtrail found no display to open its window on. Only \"serve\" runs without one.");

        NativeHeap.KeepLean();
        var place = Display.Place(Screen.DesignSize, minimumSize, placement);
        GlSurface.RequestFormat();
        var handle = SDL_CreateWindow(title, place.w, place.h, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle != null)
        {
            if (GlSurface.Attach(handle) is { } surface)
                return new GameWindow(handle, surface, place, placement);
            SDL_DestroyWindow(handle);
        }

        CpuSurface.RequestFormat();
        handle = SDL_CreateWindow(title, place.w, place.h, Style);
        if (handle == null)
            throw new LaunchException($"Orbtrail could not open its window: {SDL_GetError()}");
        return new GameWindow(handle, new CpuSurface(handle), place, placement);
    }

    /// <summary>Fills the screen, or goes back to the framed window.</summary>
    public void ToggleFullScreen()
    {
        var fill = !IsFullScreen;
        NoteFramedPlace();
        if (fill)
            maximisedBeneath = IsMaximised;
        if (!SDL_SetWindowFullscreen(Handle, fill))
        {
            Log.Warning($"The window could not {(fill ? "fill the screen" : "leave the full screen")}: {SDL_GetError()}");
            return;
        }

        // A window that filled the screen since the game opened was never maximised in the system's eyes.
        if (!fill && maximisedBeneath)
            SDL_MaximizeWindow(Handle);
        SDL_SyncWindow(Handle);
        Log.Info(fill ? "Window fills the screen" : "Window framed");
    }

    /// <summary>Keeps the place and size of the framed window whenever they change.</summary>
    internal void NoteFramedPlace()
    {
        const SDL_WindowFlags notFramed = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
            | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (IsAny(notFramed))
            return;

        SDL_Rect place;
        if (SDL_GetWindowPosition(Handle, &place.x, &place.y) && SDL_GetWindowSize(Handle, &place.w, &place.h))
            framed = place;
    }

    private bool IsAny(SDL_WindowFlags states) => (SDL_GetWindowFlags(Handle) & states) != 0;

    /// <summary>Shows the frame that the engine played last.</summary>
    public void Show(GameEngine engine)
    {
        engine.Draw(Surface.BeginFrame(), hurries: true);
        Surface.Present();

        // A scene's first frame has let go of the last scene's pictures and layers and painted its own.
        if (shownScene != SceneDirector.ScenesShown)
        {
            shownScene = SceneDirector.ScenesShown;
            Surface.LetGoOfSpares();
            NativeHeap.GiveBackFreePages();
        }
    }

    /// <summary>Asks for a size in pixels, as dragging the window's edge would, and waits until it has it.</summary>
    public void Resize(Vector2 pixels)
    {
        var density = PixelDensity;
        SDL_SetWindowSize(Handle, (int)(pixels.X / density), (int)(pixels.Y / density));
        SDL_SyncWindow(Handle);
    }

    /// <summary>Takes BGRA pixels whose alpha is not premultiplied.</summary>
    public void SetIcon(SKBitmap icon)
    {
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var picture = SDL_CreateSurfaceFrom(icon.Width, icon.Height, format, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, picture);
        SDL_DestroySurface(picture);
    }

    public void Dispose()
    {
        // A change of state that the window manager is still making, such as filling the screen, sends the window events
        // after it is gone, and under X such an event ends the process. They are let in while the window is still there.
        SDL_SyncWindow(Handle);
        SDL_PumpEvents();
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
