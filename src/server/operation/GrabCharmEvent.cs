namespace Orbtrail.Server;

/// <summary>When grab charms can be used. Without dates the event runs for good.</summary>
public sealed class GrabCharmEvent
{
    public bool Enabled { get; set; } = true;
    public bool Paused { get; set; }
    public DateTimeOffset? OpensAt { get; set; }
    public DateTimeOffset? ClosesAt { get; set; }

    internal bool IsActive(DateTimeOffset now) => StatusAt(now) is { enabled: true, finished: false, waitTime: >= 0 };

    /// <summary>The game reads a negative wait as paused, and a finished event with a wait as a countdown.</summary>
    internal EventInfo StatusAt(DateTimeOffset now)
    {
        if (!Enabled || now >= ClosesAt)
            return new EventInfo { enabled = Enabled, finished = true };
        if (Paused)
            return new EventInfo { enabled = true, waitTime = -1 };
        long wait = now < OpensAt ? (long)Math.Ceiling((OpensAt.Value - now).TotalMilliseconds) : 0;
        return new EventInfo { enabled = true, finished = wait > 0, waitTime = wait };
    }
}
