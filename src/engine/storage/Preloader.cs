namespace Orbtrail.Engine;

/// <summary>Reads pictures and figures on another thread while the game starts, so that no frame has to wait for one.</summary>
public sealed class Preloader : IDisposable
{
    private Thread? reader;

    /// <summary>Begins to read all the art below a resource path.</summary>
    public static void Start(string folder)
    {
        var reader = PerEngine<Preloader>.Value.reader = new Thread(() => Log.Guard(folder, ReadAll))
        {
            Name = nameof(Preloader),
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        };
        reader.Start();
    }

    public void Dispose() => reader?.Join();

    private static void ReadAll(string folder)
    {
        // The largest files would hold a frame up the longest.
        var files = new DirectoryInfo(Resources.Locate(folder)).EnumerateFiles("*.svg", SearchOption.AllDirectories)
            .OrderByDescending(file => file.Length);
        foreach (var file in files.TakeWhile(_ => !App.Stopping.IsCancellationRequested))
        {
            if (file.Name == Figure.DrawingFile)
                Figure.Load(file.DirectoryName!).Drawing.Prepare();
            else
                SvgSprite.Open(file.FullName)?.Prepare();
        }
    }
}
