namespace Orbtrail.Engine;

/// <summary>A piece of behaviour on an object. An exception in one of its hooks is logged, and the game goes on.</summary>
public abstract class Component : SceneItem
{
    private GameObject? owner;
    private bool created;
    private bool running;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    /// <summary>A disabled component gets no frames or steps; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (owner != null)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning => running && !Destroyed;

    internal override GameObject Owner => GameObject;

    internal bool IsAttached => owner != null;

    internal bool Started { get; private set; }

    /// <summary>The routines started here that have not ended, kept by the scheduler.</summary>
    internal List<Routine>? Routines { get; set; }

    /// <summary>Runs a routine up to its first wait. It ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => StartRoutine(null, steps);

    /// <summary>Runs a routine that <see cref="StopRoutine"/> can stop by name.</summary>
    public Routine StartRoutine(string? name, IEnumerator<Wait> steps) => GameObject.Engine.Routines.Start(this, name, steps);

    public void StopRoutine(string name) => RoutineScheduler.Stop(this, name);

    public void StopAllRoutines() => RoutineScheduler.Stop(this, null);

    internal void AttachTo(GameObject gameObject) => owner = gameObject;

    internal void Wake()
    {
        if (created || Destroyed || !GameObject.ActiveInScene)
            return;

        created = true;
        Log.Guard(this, static self => self.OnCreate());
    }

    internal void Refresh()
    {
        if (!GameObject.ActiveInScene)
            StopAllRoutines();

        var shouldRun = created && Enabled && !Destroyed && GameObject.ActiveInScene;
        if (shouldRun == running)
            return;

        running = shouldRun;
        if (running)
            GameObject.Engine.World.Schedule(this);
        Log.Guard(this, running ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void Start()
    {
        if (Started || !IsRunning)
            return;

        Started = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal override void MarkDestroyed() => Destroyed = true;

    internal override void TakeApart()
    {
        if (!GameObject.OwnComponents.Remove(this))
            return;

        Destroyed = true;
        StopAllRoutines();
        Refresh();
        if (created)
            Log.Guard(this, static self => self.OnDestroy());
    }

    /// <summary>Once, when the object is first active in the scene.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Each time the component begins to run.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the component's first frame or step.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Once per frame.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Once per physics step.</summary>
    protected internal virtual void OnStep()
    {
    }

    /// <summary>When the application goes to the background (true) or comes back (false).</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    /// <summary>When the application's window loses the keyboard to another (false), or gets it back (true).</summary>
    protected internal virtual void OnFocus(bool focused)
    {
    }

    /// <summary>Each time the component stops running.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>At the end of the frame in which the component or its object was destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }
}
