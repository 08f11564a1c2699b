using System.Collections.Concurrent;

namespace Orbtrail.Desktop;

/// <summary>
/// Writes lines to the standard output from a thread of its own. Output that is full, blocked or gone loses lines, and never
/// holds up the caller.
/// </summary>
internal sealed class ConsoleEcho : IDisposable
{
    private const int Backlog = 1024;
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);

    private readonly BlockingCollection<string> waiting = new(Backlog);
    private readonly Thread writer;

    public ConsoleEcho()
    {
        writer = new Thread(WriteUntilClosed) { Name = "Console", IsBackground = true };
        writer.Start();
    }

    /// <summary>Any thread may call it.</summary>
    public void WriteLine(string line)
    {
        try
        {
            waiting.TryAdd(line);
        }
        catch (InvalidOperationException)
        {
            // Closed: the process is on its way out.
        }
    }

    public void Dispose()
    {
        waiting.CompleteAdding();
        writer.Join(ClosingPatience);
    }

    /// <summary>For the few words that a failing log or start has left; a console that can't take them is past help.</summary>
    public static void TryWriteError(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }

    private void WriteUntilClosed()
    {
        foreach (var line in waiting.GetConsumingEnumerable())
        {
            try
            {
                Console.Out.WriteLine(line);
            }
            catch (IOException)
            {
            }
        }
    }
}
