namespace Orbtrail.Engine;

/// <summary>Changes the scene. A change destroys every object but those that survive scenes.</summary>
public static class SceneDirector
{
    /// <summary>The name of the scene on show; empty before the first.</summary>
    public static string ActiveScene => PerEngine<State>.Value.Active;

    /// <summary>A load has begun, and its scene has not appeared yet.</summary>
    public static bool IsChanging => PerEngine<State>.Value.IsChanging;

    /// <summary>Counts the scene changes, also those to the same scene again.</summary>
    public static int ScenesShown => PerEngine<State>.Value.Shown;

    /// <summary>Switches to the scene at the end of the frame.</summary>
    public static void Load(string name) => BeginLoad(name).Activate();

    /// <summary>Loads the scene with its activation held back.</summary>
    public static SceneLoad BeginLoad(string name)
    {
        var load = new SceneLoad(name, GameEngine.Current.Catalog.Begin(name));
        PerEngine<State>.Value.IsChanging = true;
        return load;
    }

    /// <summary>Runs the action at once or, while a change is under way, between the two scenes.</summary>
    public static void AfterLeaving(Action action)
    {
        if (IsChanging)
            PerEngine<State>.Value.BetweenScenes.Enqueue(action);
        else
            action();
    }

    internal static void LetIn(SceneLoad load) => PerEngine<State>.Value.Next = load;

    /// <param name="engine">The engine whose scene changes.</param>
    /// <param name="hurries">
    /// Keeps the frame rate: a scene that is still being prepared on another thread appears in a later frame, and until
    /// then the last one goes on. Otherwise the frame waits for it.
    /// </param>
    internal static void SwitchIfReady(GameEngine engine, bool hurries)
    {
        var state = PerEngine<State>.Value;
        if (state.Next is not { } next || (hurries && !next.IsPrepared))
            return;

        (state.Next, state.IsChanging) = (null, false);
        engine.World.DestroyRoots(keepSurvivors: true);
        state.Active = next.Name;
        state.Shown++;

        // A pause belongs to the scene that made it.
        engine.Clock.Scale = 1;
        while (state.BetweenScenes.TryDequeue(out var action))
            Log.Guard(action);
        Log.Guard(next, Enter);

        // Started at once, so that the scene's first picture is already set up.
        engine.World.StartNewComponents();
        engine.World.RemoveDestroyed();
    }

    private static void Enter(SceneLoad scene)
    {
        var roots = scene.Build().Select(item => item.Owner).ToArray();
        foreach (var root in roots)
            root.MakeRoot();
        Log.Info($"Scene loaded: {scene.Name}");
        GameObject.RefreshActivity(roots);
    }

    private sealed class State
    {
        public string Active = "";
        public SceneLoad? Next;
        public bool IsChanging;
        public int Shown;

        public Queue<Action> BetweenScenes { get; } = new();
    }
}
