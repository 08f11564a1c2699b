using System.Collections.Concurrent;

namespace Orbtrail.Engine;

/// <summary>
/// Reads pictures, figures, fonts and sounds on other threads while the game starts, so that no frame has to wait for one.
/// </summary>
public sealed class Preloader : IDisposable
{
    private readonly List<Thread> readers = [];

    /// <summary>
    /// Begins to <paramref name="prepare"/>, and then to read all the art, fonts and sound below these resource paths.
    /// </summary>
    public static void Start(Action prepare, params string[] folders)
    {
        var preloader = PerEngine<Preloader>.Value;
        preloader.Begin(() => Log.Guard(prepare));

        // Sounds are few and small, and the first scenes play some: they go first, then the fonts, whose first letter
        // took a scene's first frame a dozen milliseconds. Then the largest pictures, which would hold a frame up the
        // longest, on a few threads, which leave most processors to the frames.
        var sounds = folders.SelectMany(folder => Files(folder, "*" + AudioClip.FileEnding));
        var fonts = folders.SelectMany(folder => Files(folder, "*.ttf"));
        var pictures = new ConcurrentQueue<FileInfo>(folders.SelectMany(folder => Files(folder, "*.svg"))
            .OrderByDescending(file => file.Length));
        preloader.Begin(() =>
        {
            foreach (var score in sounds.TakeWhile(_ => !App.Stopping.IsCancellationRequested))
                Log.Guard(score, ReadScore);
            foreach (var font in fonts.TakeWhile(_ => !App.Stopping.IsCancellationRequested))
                Log.Guard(font, ReadFont);
            ReadPictures(pictures);
        });
        for (var reader = 1; reader < Math.Max(1, Environment.ProcessorCount / 4); reader++)
            preloader.Begin(() => ReadPictures(pictures));
    }

    public void Dispose() => readers.ForEach(static reader => reader.Join());

    private static IEnumerable<FileInfo> Files(string folder, string pattern) =>
        new DirectoryInfo(Resources.Locate(folder)).EnumerateFiles(pattern, SearchOption.AllDirectories);

    private static void ReadScore(FileInfo score) => AudioClip.Load(ContentPath(score));

    /// <summary>The resource path of a file of the content, without its ending.</summary>
    private static string ContentPath(FileInfo file) =>
        Path.ChangeExtension(Path.GetRelativePath(App.ContentDirectory, file.FullName), null)
            .Replace(Path.DirectorySeparatorChar, '/');

    /// <summary>Opens the font and sets a letter, which reads the tables that finding and setting letters use.</summary>
    private static void ReadFont(FileInfo font)
    {
        var face = FontFace.Load(ContentPath(font));
        _ = face.Has('0');
        face.Shape("0", 0, 1, color: null, []);
    }

    private static void ReadPictures(ConcurrentQueue<FileInfo> files)
    {
        while (!App.Stopping.IsCancellationRequested && files.TryDequeue(out var file))
            Log.Guard(file, ReadPicture);
    }

    private static void ReadPicture(FileInfo file)
    {
        if (file.Name == Figure.DrawingFile)
            Figure.Load(file.DirectoryName!).Drawing.Prepare();
        else
            SvgSprite.Open(file.FullName)?.Prepare();
    }

    private void Begin(Action read)
    {
        var reader = new Thread(() => read())
        {
            Name = nameof(Preloader),
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        };
        readers.Add(reader);
        reader.Start();
    }
}
