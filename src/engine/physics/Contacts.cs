/*
 * Compares a trigger's last contacts with each new finding and tells the listeners on both objects
 * the difference. PhysicsWorld calls ChangeTo for each finding, perhaps many times in one step for
 * a swept circle, and ReportStays once afterwards. The touching list lasts between calls, while
 * lookup is refilled for each comparison.
 */
namespace Orbtrail.Engine;

/// <summary>What one trigger touches. It turns each new finding into notices for both sides.</summary>
internal sealed class Contacts(Collider trigger)
{
    private static readonly Notice enter = static (listener, other) => listener.OnTriggerEnter(other);
    private static readonly Notice stay = static (listener, other) => listener.OnTriggerStay(other);
    private static readonly Notice exit = static (listener, other) => listener.OnTriggerExit(other);

    private readonly List<Collider> touching = [];
    private readonly HashSet<Collider> lookup = [];

    private delegate void Notice(ITriggerListener listener, Collider other);

    /// <summary>Reports those that have left, then the newcomers in the order given.</summary>
    public void ChangeTo(List<Collider> found)
    {
        // With A and B touching and B and C found, A is missing from this lookup and exits; C is
        // missing from the next and enters.
        Index(found);
        foreach (var other in touching)
        {
            if (!lookup.Contains(other))
                Tell(other, exit);
        }

        Index(touching);
        foreach (var other in found)
        {
            if (!lookup.Contains(other))
                Tell(other, enter);
        }

        touching.Clear();
        // Copied, because PhysicsWorld refills the same list for its next search.
        touching.AddRange(found);
    }

    public void ReportStays()
    {
        foreach (var other in touching)
            Tell(other, stay);
    }

    private static void Tell(Collider hearer, Collider other, Notice notice)
    {
        // Checked anew for each hearer, since the notice before may have switched either one off.
        if (hearer.IsRunning && other.IsRunning && hearer.Get<ITriggerListener>() is { } listener)
            Log.Guard((listener, other, notice), static call => call.notice(call.listener, call.other));
    }

    private void Tell(Collider other, Notice notice)
    {
        Tell(other, trigger, notice);
        Tell(trigger, other, notice);
    }

    private void Index(List<Collider> colliders)
    {
        lookup.Clear();
        foreach (var collider in colliders)
            lookup.Add(collider);
    }
}
