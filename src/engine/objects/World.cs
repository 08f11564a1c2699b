/*
 * Keeps the scene's root objects and the work their components are due. Schedule puts a component
 * into the start queue and both hook lists, while SceneItem.Destroy marks an item and queues it
 * here for RemoveDestroyed to take apart. Both queues are drained until empty, so whatever a start
 * or a removal adds is handled in the same pass.
 */
namespace Orbtrail.Engine;

/// <summary>The objects of the scene, and the calls that their components are due.</summary>
internal sealed class World
{
    private readonly Queue<Component> unstarted = new();
    private readonly Queue<SceneItem> destroyed = new();
    private readonly HookList frames = new(nameof(Component.OnFrame), static component => component.OnFrame());
    private readonly HookList steps = new(nameof(Component.OnStep), static component => component.OnStep());

    public List<GameObject> Roots { get; } = [];

    public void Schedule(Component component)
    {
        if (!component.Started)
            unstarted.Enqueue(component);
        frames.Add(component);
        steps.Add(component);
    }

    public void StartNewComponents()
    {
        while (unstarted.TryDequeue(out var component))
            component.Start();
    }

    public void RunFrame() => frames.Run();

    public void RunStep() => steps.Run();

    public void NotifyPause(bool paused) => Notify(component => component.OnPause(paused));

    public void NotifyFocus(bool focused) => Notify(component => component.OnFocus(focused));

    public void RemoveAtEndOfFrame(SceneItem item) => destroyed.Enqueue(item);

    public void RemoveDestroyed()
    {
        while (destroyed.TryDequeue(out var item))
            item.TakeApart();
    }

    public void DestroyRoots(bool keepSurvivors)
    {
        foreach (var root in Roots.Where(root => !(keepSurvivors && root.SurvivesScenes)))
            root.Destroy();
        // Destroy has only marked and queued the roots, so this takes them apart at once, with
        // anything queued earlier.
        RemoveDestroyed();
    }

    private static void Notify(Action<Component> notice)
    {
        // The list is fixed before the first notice, so a notice may add or remove objects without
        // disturbing the loop.
        foreach (var component in GameObject.FindAll<Component>().Where(component => component.IsRunning).ToList())
            Log.Guard(component, notice);
    }
}
