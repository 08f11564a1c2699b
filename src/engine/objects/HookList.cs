/*
 * Checks by reflection on entry whether a component's type overrides the hook, then calls it in
 * passes. A stopped component stays listed until a pass meets it, so one that restarts sooner
 * keeps its place.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orbtrail.Engine;

/// <summary>The running components that override one hook, in the order in which they began to run.</summary>
internal sealed class HookList(string hook, Action<Component> call)
{
    private static readonly ConcurrentDictionary<(Type Type, string Hook), bool> overrides = new();

    private readonly List<Component> components = [];
    private readonly HashSet<Component> listed = [];

    public void Add(Component component)
    {
        if (overrides.GetOrAdd((component.GetType(), hook), Overrides) && listed.Add(component))
            components.Add(component);
    }

    public void Run()
    {
        var anyStopped = false;
        // A hook may add components during the pass, which would make an enumerator throw.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            anyStopped |= !component.IsRunning;
            if (component is { IsRunning: true, Started: true })
                Log.Guard(component, call);
        }

        if (anyStopped)
            DropStopped();
    }

    /// <summary>
    /// The lookup finds the most derived override; the hook must be non-public and take no
    /// parameters, or it yields null.
    /// </summary>
    private static bool Overrides((Type Type, string Hook) key) =>
        key.Type.GetMethod(key.Hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    private void DropStopped()
    {
        components.RemoveAll(static component => !component.IsRunning);
        // Must match the removal above: a component left here alone could not be added again.
        listed.RemoveWhere(static component => !component.IsRunning);
    }
}
