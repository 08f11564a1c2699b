using System.Collections.Concurrent;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Time.Testing;
using Orbtrail.Engine;
using Orbtrail.Shell;
using SkiaSharp;

namespace Orbtrail.Harness;

/// <summary>The whole game without a window, on a manual clock. An unexpected error in the log fails the test.</summary>
public sealed partial class Play : IDisposable
{
    public const float FrameLength = 1f / 60;

    private readonly TempFolder? ownFolder;
    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<LogEntry> unexpected = new();
    private Predicate<LogEntry>[] expectedErrors = [];

    private Play(PlayOptions options)
    {
        Clock = options.DeviceClock ?? options.Server?.Clock ?? options.Clock;
        Network = new TestNetwork(Clock);
        foreach (var text in options.ExpectedErrors)
            ExpectError(text);
        var host = new EngineHost
        {
            DataDirectory = options.DataDirectory ?? (ownFolder = new TempFolder()).Path,
            ContentDirectory = options.ContentDirectory ?? Path.Combine(AppContext.BaseDirectory, "content"),
            Settings = new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "content", "settings.json"))
                .AddInMemoryCollection(options.Settings)
                .Build(),
            Device = Device,
            Network = Network,
            WriteLog = Record,
            Version = OrbtrailGame.Version,
            Seed = options.Seed,
            Clock = Clock,
        };
        Join(options.Server, host.Settings);
        Engine = OrbtrailGame.CreateEngine(host);
        PlayFrame = Engine.Tick;
        Engine.ScreenSize = options.ScreenSize;
        if (options.Language is { } language)
            Run(() => LanguageManager.SetLanguage(language));
    }

    public GameEngine Engine { get; }

    /// <summary>Plays one frame of so many seconds. A benchmark puts its own in, to draw and time each.</summary>
    public Action<float> PlayFrame { get; set; }

    public FakeDevice Device { get; } = new();

    public FakeTimeProvider Clock { get; }

    public IReadOnlyCollection<LogEntry> Log => log;

    public int FramesPlayed { get; private set; }

    public string Scene => Run(() => SceneDirector.ActiveScene);

    private string LatestLog => string.Join('\n', log.TakeLast(12));

    /// <summary>A running engine without a scene, and without a back end of its own. The static accessors point at it.</summary>
    public static Play Empty(PlayOptions? options = null) => new(options ?? new PlayOptions());

    /// <summary>A game that opens the named scene directly.</summary>
    public static Play InScene(string scene, PlayOptions? options = null)
    {
        var game = Empty(options);
        game.Load(scene);
        return game;
    }

    public void Load(string scene)
    {
        Run(() => SceneDirector.Load(scene));
        Frames(1);
    }

    /// <summary>Runs game code on the main thread.</summary>
    public void Run(Action action) => Engine.Run(action);

    public T Run<T>(Func<T> read)
    {
        T result = default!;
        Engine.Run(() => result = read());
        return result;
    }

    /// <summary>Starts an operation on the main thread and plays until it completes.</summary>
    public T Await<T>(Func<Task<T>> start, float seconds = 30)
    {
        var task = Run(start);
        WaitUntil(() => task.IsCompleted, seconds);
        return task.GetAwaiter().GetResult();
    }

    public void Frames(int count, float length = FrameLength)
    {
        for (var i = 0; i < count; i++)
        {
            AdvanceClock(TimeSpan.FromSeconds(length));
            Network.Deliver();
            FramesPlayed++;
            PlayFrame(length);
            FailOnErrors();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameLength));

    /// <summary>Plays until the condition holds, and fails when that takes more than so many seconds of game time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !Run(condition); waited += FrameLength)
        {
            if (waited > seconds && !EventsFulfil(condition))
                throw new PlayException($"Waited {seconds} s in vain for {what}. Scene: {Scene}. Log:\n{LatestLog}");
            Frames(1);
        }
    }

    public void WaitForScene(string scene, float seconds = 30) => WaitUntil(() => Scene == scene, seconds, $"the scene {scene}");

    /// <summary>From now on, errors whose message holds this text don't fail the test.</summary>
    public void ExpectError(string text) => ExpectError(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    public void ExpectError(Predicate<LogEntry> isExpected) => expectedErrors = [.. expectedErrors, isExpected];

    public bool Logged(string text) => log.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Draws the current frame on the CPU.</summary>
    public SKBitmap Draw()
    {
        var bitmap = new SKBitmap((int)Engine.ScreenSize.X, (int)Engine.ScreenSize.Y);
        using var canvas = new SKCanvas(bitmap);
        Engine.Draw(canvas);
        FailOnErrors();
        return bitmap;
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var bitmap = Draw();
        using var pixels = bitmap.PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
    }

    public void Dispose()
    {
        Engine.Dispose();
        LeaveServer();
        ownFolder?.Dispose();
        FailOnErrors();
    }

    private void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        var isError = entry.Type is not (LogType.Log or LogType.Warning);
        if (isError && !expectedErrors.Any(isExpected => isExpected(entry)))
            unexpected.Enqueue(entry);
    }

    private void FailOnErrors()
    {
        if (!unexpected.TryDequeue(out var entry))
            return;

        unexpected.Clear();
        throw new PlayException($"The game logged: {entry}");
    }
}
