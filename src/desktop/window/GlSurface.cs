using System.Runtime.InteropServices;

namespace Orbtrail.Desktop;

/// <summary>Draws into a window with OpenGL, in step with the display.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint RendererName = 0x1F01;

    /// <summary>The engine keeps the textures that it wants; this only bounds the discarded ones that Skia holds on to.</summary>
    private const long SpareBytes = 8 << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.gpu = gpu;
        gpu.SetResourceCacheLimit(SpareBytes);
        SDL_GL_SetSwapInterval(1);

        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        Description = $"OpenGL ({Marshal.PtrToStringUTF8(getString(RendererName))})";
    }

    public string Description { get; }

    /// <summary>Says what the next window's frame buffer must offer.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    /// <summary>Null where OpenGL is missing or too old.</summary>
    public static GlSurface? Attach(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        var functions = GRGlInterface.Create(FindFunction);
        if (functions != null && GRContext.CreateGl(functions) is { } gpu)
        {
            BandedUpload.FindFunctionsWith(FindFunction);
            return new GlSurface(window, context, functions, gpu);
        }

        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas BeginFrame()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (surface == null || target?.Size != new SKSizeI(width, height))
        {
            ReleaseTarget();
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, frameBuffer);
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>
    /// Skia keeps the textures of the pictures and layers that the engine let go, up to <see cref="SpareBytes"/>, to make
    /// new ones of the same size from. Under software OpenGL they are the process's memory, and just after a scene change
    /// they are mostly the last scene's, so they go once the new scene's first frame is shown. What the scene lets go later
    /// fills the spares again, so a layer that a frame draws anew still finds a texture to draw into.
    /// </summary>
    public void LetGoOfSpares() => gpu.PurgeUnlockedResources(scratchResourcesOnly: true);

    public void Dispose()
    {
        ReleaseTarget();

        // Textures that the collector finds later must not call into a context that is gone.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>Some drivers answer any name with an address, and calling the made-up EGL functions crashes.</summary>
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void ReleaseTarget()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
