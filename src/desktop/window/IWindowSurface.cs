namespace Orbtrail.Desktop;

/// <summary>The way that pictures get into a window.</summary>
public interface IWindowSurface : IDisposable
{
    /// <summary>What does the drawing, for the log.</summary>
    string Description { get; }

    /// <summary>The canvas for the next picture, as large as the window is now.</summary>
    SKCanvas BeginFrame();

    void Present();

    /// <summary>Frees what the drawing keeps only to use again, such as the textures of pictures and layers let go.</summary>
    void LetGoOfSpares();
}
