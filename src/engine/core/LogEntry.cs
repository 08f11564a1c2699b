namespace Orbtrail.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>One message of the log.</summary>
public readonly record struct LogEntry(LogType Type, string Message, Exception? Failure = null)
{
    /// <summary>
    /// Where the entry came from. It is costly, so it is taken on demand: read it while the entry is being handled.
    /// </summary>
    public string StackTrace => Failure?.StackTrace ?? Environment.StackTrace;

    public override string ToString() => $"{Type}: {Failure?.ToString() ?? Message}";
}
