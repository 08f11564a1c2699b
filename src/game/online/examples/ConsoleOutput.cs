/*
 * Carries log messages to a label through a queue. HandleLog only enqueues, so a logging thread
 * doesn't touch the label; LogRunner, started on enabling, takes out at most one entry per
 * interval and appends it with log. Disabling stops both ends but keeps the queue, so leftover
 * entries appear after the next enabling.
 */
using System.Collections.Concurrent;

namespace FirebaseExamples;

/// <summary>Shows the live log on screen while it is enabled, a line at a time.</summary>
public sealed class ConsoleOutput : Component
{
    public Label text = null!;

    private const int MaxLength = 7000;
    private const int DroppedLength = 4000;
    private const float LineInterval = 0.05f;

    private readonly ConcurrentQueue<string> lines = new();

    public void log(string line)
    {
        lock (text)
        {
            var longer = $"{text.Text}\n{line}";
            // Cuts the oldest text in one go: 7001 characters leave 3001, so the next cut is some
            // 4000 characters away.
            text.Text = longer.Length > MaxLength ? longer[DroppedLength..] : longer;
        }
    }

    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        lines.Enqueue($"{logString} : [{type}]");
        if (type == LogType.Exception)
            lines.Enqueue($"\n{stackTrace}");
    }

    public IEnumerator<Wait> LogRunner()
    {
        while (true)
        {
            yield return Wait.RealSeconds(LineInterval);
            if (lines.TryDequeue(out var line))
                log(line);
        }
    }

    protected override void OnEnable()
    {
        Log.MessageReceived += Hear;
        StartRoutine(LogRunner());
    }

    protected override void OnStart() => text.Text = "This is the console output";

    protected override void OnDisable()
    {
        Log.MessageReceived -= Hear;
        StopAllRoutines();
    }

    private void Hear(LogEntry entry) => HandleLog(entry.Message, entry.Failure?.StackTrace ?? "", entry.Type);
}
