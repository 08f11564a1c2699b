using System.Diagnostics;

namespace Orbtrail.Engine;

/// <summary>
/// One running game. It owns all state that lives for the process, so a new engine is a clean game.
/// The host feeds it input and time, and asks it to draw.
/// </summary>
public sealed class GameEngine : IDisposable
{
    /// <summary>
    /// A quarter of a frame at 60 Hz. The first use of a screen can cost a reply several times that, and when several
    /// arrive together, as after the download, they would otherwise all hold up one frame.
    /// </summary>
    internal static readonly TimeSpan PostedWorkPerFrame = TimeSpan.FromMilliseconds(4);

    private static readonly AsyncLocal<GameEngine?> current = new();

    private readonly MainThreadContext context = new();
    private readonly CancellationTokenSource stopping = new();

    /// <summary>Made once, so that a frame that keeps to its budget for posted work allocates nothing for it.</summary>
    private readonly Func<bool> postedWorkHasTime;
    private int mainThreadId;
    private long postedWorkStart;

    public GameEngine(EngineHost host, Catalog catalog)
    {
        Host = host;
        Catalog = catalog;
        Random = new Random(host.Seed);
        Routines = new RoutineScheduler(Clock);
        postedWorkHasTime = () => Stopwatch.GetElapsedTime(postedWorkStart) < PostedWorkPerFrame;
        MakeCurrent();
    }

    /// <summary>The engine that the calling code belongs to. It follows work onto other threads.</summary>
    public static GameEngine Current => current.Value ?? throw new InvalidOperationException("No engine is running.");

    public EngineHost Host { get; }

    public Catalog Catalog { get; }

    public InputQueue Input { get; } = new();

    /// <summary>The size of the picture in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = Screen.DesignSize;

    /// <summary>Set once the game has asked to end.</summary>
    public bool QuitRequested { get; internal set; }

    internal FrameClock Clock { get; } = new();

    internal World World { get; } = new();

    internal RoutineScheduler Routines { get; }

    internal TweenRunner Tweens { get; } = new();

    internal StateStore State { get; } = new();

    internal Random Random { get; }

    internal CancellationToken Stopping => stopping.Token;

    internal bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>The frame keeps the frame rate, as in the window: see <see cref="Tick(float, bool)"/>.</summary>
    internal bool Hurries { get; private set; }

    /// <summary>Points the static accessors at this engine, for hosts that run several on one thread.</summary>
    public void MakeCurrent()
    {
        if (current.Value != this)
            current.Value = this;
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Runs game code from outside a frame; what it awaits resumes in a later frame.</summary>
    public void Run(Action action)
    {
        using var scope = Enter();
        action();
    }

    /// <summary>Plays one frame that lasted <paramref name="seconds"/>.</summary>
    public void Tick(float seconds) => Tick(seconds, hurries: false);

    /// <inheritdoc cref="Tick(float)"/>
    /// <param name="seconds">How long the frame lasted.</param>
    /// <param name="hurries">
    /// Keeps the frame rate: once the replies and other work that resume in this frame have taken
    /// <see cref="PostedWorkPerFrame"/>, the rest resumes in the next.
    /// </param>
    public void Tick(float seconds, bool hurries)
    {
        using var scope = Enter();
        Clock.BeginFrame(seconds);
        Hurries = hurries;
        PaintedFirst.OpenWhatIsReady();
        if (hurries)
        {
            postedWorkStart = Stopwatch.GetTimestamp();
            context.RunPosted(postedWorkHasTime);
        }
        else
        {
            context.RunPosted();
        }

        Input.BeginFrame();
        Log.Guard(Input, UiEvents.Dispatch);

        while (Clock.BeginStep())
            Step();

        World.StartNewComponents();
        World.RunFrame();
        Routines.ResumeDue();
        Tweens.Advance(Clock.Delta, Clock.UnscaledDelta);
        AudioMixer.Current.Advance(Clock.UnscaledDelta);
        World.RemoveDestroyed();
        SceneDirector.SwitchIfReady(this, hurries);
        Canvas.LayOutAll();
    }

    /// <summary>Draws the frame that was played last.</summary>
    /// <param name="hurries">Keeps the frame rate: a picture that is slow to paint appears some frames later.</param>
    public void Draw(SKCanvas canvas, bool hurries = false)
    {
        using var scope = Enter();
        PerEngine<Renderer>.Value.Draw(canvas, World, hurries);
    }

    /// <summary>Tells the game that its window went to the background, or came back.</summary>
    public void SetPaused(bool paused) => Run(() => World.NotifyPause(paused));

    /// <summary>Tells the game that its window lost the keyboard to another one, or got it back.</summary>
    public void SetFocused(bool focused) => Run(() => World.NotifyFocus(focused));

    public void Dispose()
    {
        if (stopping.IsCancellationRequested)
            return;

        using var scope = Enter();
        stopping.Cancel();
        World.DestroyRoots(keepSurvivors: false);
        State.Dispose();
    }

    internal void Post(Action action) => context.Post(static state => ((Action)state!)(), action);

    private void Step()
    {
        World.StartNewComponents();
        World.RunStep();
        Routines.ResumeDue();
        PerEngine<PhysicsWorld>.Value.Step();
        Clock.EndStep();
    }

    private Scope Enter()
    {
        MakeCurrent();
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(context);
        return scope;
    }

    private readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }
}
