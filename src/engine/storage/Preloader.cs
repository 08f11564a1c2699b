namespace Orbtrail.Engine;

/// <summary>
/// Reads pictures, figures and sounds on another thread while the game starts, so that no frame has to wait for one.
/// </summary>
public sealed class Preloader : IDisposable
{
    private Thread? reader;

    /// <summary>Begins to <paramref name="prepare"/>, and then to read all the art and sound below these resource paths, one after the other.</summary>
    public static void Start(Action prepare, params string[] folders)
    {
        var reader = PerEngine<Preloader>.Value.reader = new Thread(() =>
        {
            Log.Guard(prepare);
            Array.ForEach(folders, folder => Log.Guard(folder, ReadAll));
        })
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
        var root = Resources.Locate(folder);
        var scores = new DirectoryInfo(root).EnumerateFiles("*" + AudioClip.FileEnding, SearchOption.AllDirectories);
        foreach (var score in scores.TakeWhile(_ => !App.Stopping.IsCancellationRequested))
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(App.ContentDirectory, score.FullName), null);
            AudioClip.Load(path.Replace(Path.DirectorySeparatorChar, '/'));
        }

        // The largest files would hold a frame up the longest.
        var files = new DirectoryInfo(root).EnumerateFiles("*.svg", SearchOption.AllDirectories)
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
