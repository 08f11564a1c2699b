namespace Orbtrail.Desktop;

/// <summary>The native window and the surface that draws into it: OpenGL where there is any, the CPU elsewhere.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const float UsualRefreshRate = 60;

    private static readonly Vector2 minimumSize = Screen.DesignSize / 2;

    private int shownScene = -1;

    private GameWindow(SDL_Window* handle, IWindowSurface surface)
    {
        Handle = handle;
        Surface = surface;
        SDL_SetWindowMinimumSize(handle, (int)minimumSize.X, (int)minimumSize.Y);
        SDL_ShowWindow(handle);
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

    /// <summary>Opens the window at the design size, as far as the display allows.</summary>
    public static GameWindow Open(string title)
    {
        if (!Display.Connect())
            throw new LaunchException("Orbtrail found no display to open its window on. Only \"serve\" runs without one.");

        NativeHeap.KeepLean();
        var size = Display.Fit(Screen.DesignSize);
        GlSurface.RequestFormat();
        var handle = SDL_CreateWindow(title, (int)size.X, (int)size.Y, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle != null)
        {
            if (GlSurface.Attach(handle) is { } surface)
                return new GameWindow(handle, surface);
            SDL_DestroyWindow(handle);
        }

        CpuSurface.RequestFormat();
        handle = SDL_CreateWindow(title, (int)size.X, (int)size.Y, Style);
        if (handle == null)
            throw new LaunchException($"Orbtrail could not open its window: {SDL_GetError()}");
        return new GameWindow(handle, new CpuSurface(handle));
    }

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
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
