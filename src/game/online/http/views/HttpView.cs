namespace Tarnwick.Http.Views;

/// <summary>Brings the results of pool threads to the main thread. It survives scene changes.</summary>
public sealed class HttpView : Component
{
    private readonly Queue<Action> actions = new();
    private readonly Lock gate = new();

    /// <summary>Any thread may call this.</summary>
    public void Enqueue(Action action)
    {
        lock (gate)
            actions.Enqueue(action);
    }

    protected override void OnCreate() => GameObject.SurviveScenes();

    protected override void OnFrame()
    {
        lock (gate)
        {
            while (actions.TryDequeue(out var action))
                action();
        }
    }
}
