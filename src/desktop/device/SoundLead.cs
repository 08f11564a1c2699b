namespace Orbtrail.Desktop;

/// <summary>
/// How many blocks the speaker keeps queued ahead of the device. Few, so that a sound is heard soon after it is played, until
/// the thread that mixes is held for longer than a block: while the runtime collects garbage it stops every thread that runs
/// the game's code, and on a machine whose every processor is busy the ordinary thread that does the collecting waits its turn
/// for one, so that a collection of a few milliseconds' work once held the speaker for a tenth of a second. After such a hold
/// the queue is as long as it needs to be to outlast another, and it comes back a block at a time once the holds have stopped.
/// </summary>
public sealed class SoundLead(TimeSpan block)
{
    /// <summary>Three blocks, 32 ms: on a machine with a processor to spare the thread is never held for nearly as long.</summary>
    public const int Fewest = 3;

    /// <summary>Twelve blocks, 128 ms: longer than the longest hold seen with every processor busy, 105 ms.</summary>
    public const int Most = 12;

    /// <summary>How long the holds must have stopped before the queue is a block shorter.</summary>
    public static readonly TimeSpan Calm = TimeSpan.FromSeconds(30);

    private TimeSpan changed;

    public int Blocks { get; private set; } = Fewest;

    /// <summary>The thread woke.</summary>
    /// <param name="at">When, on any clock that only goes forward.</param>
    /// <param name="away">How long since it last topped up the queue: a short sleep unless something held it.</param>
    public void Woke(TimeSpan at, TimeSpan away)
    {
        if (away > block)
        {
            Blocks = Most;
            changed = at;
        }
        else if (Blocks > Fewest && at - changed >= Calm)
        {
            Blocks--;
            changed = at;
        }
    }
}
