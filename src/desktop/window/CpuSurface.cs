namespace Orbtrail.Desktop;

/// <summary>Draws into a window without OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* screen;
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) drawnInto;

    public string Description => "the CPU";

    /// <summary>Nearly every display has Skia's own pixel layout, and is drawn into without a copy.</summary>
    private bool DrawsDirectly => screen->format == SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    /// <summary>Where plain pixels can be shown, keeps SDL from reopening the window to try OpenGL once more.</summary>
    public static void RequestFormat()
    {
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public SKCanvas BeginFrame()
    {
        screen = SDL_GetWindowSurface(window);
        if (screen == null)
            throw new LaunchException($"The window can't be drawn into: {SDL_GetError()}");

        if (surface == null || drawnInto != (screen->pixels, screen->w, screen->h))
        {
            drawnInto = (screen->pixels, screen->w, screen->h);
            var info = new SKImageInfo(screen->w, screen->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface?.Dispose();
            surface = DrawsDirectly ? SKSurface.Create(info, screen->pixels, screen->pitch) : SKSurface.Create(info);
        }

        return surface.Canvas;
    }

    /// <summary>The pictures drawn on the CPU are the engine's alone, and nothing else is kept.</summary>
    public void LetGoOfSpares()
    {
    }

    public void Present()
    {
        if (!DrawsDirectly)
        {
            using var drawn = surface!.PeekPixels();
            SDL_ConvertPixels(
                drawn.Width, drawn.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, drawn.GetPixels(), drawn.RowBytes,
                screen->format, screen->pixels, screen->pitch);
        }

        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => surface?.Dispose();
}
