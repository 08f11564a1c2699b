namespace Orbtrail.Shell;

/// <summary>Forwards the log's messages to the cloud database, for the levels that the remote configuration asks for.</summary>
public sealed class ErrorHandler : Component
{
    public bool ReportException, ReportError, ReportAssert, ReportWarning, ReportLog;

    public static ErrorHandler? instance => SingleInstance<ErrorHandler>.Current;

    /// <summary>A record is being submitted. What is logged meanwhile stays local, or forwarding would feed itself.</summary>
    public static bool LogInProgress
    {
        get => PerEngine<State>.Value.IsSubmitting;
        internal set => PerEngine<State>.Value.IsSubmitting = value;
    }

    protected override void OnEnable()
    {
        ReportException = FirebaseRemoteConfig.ReportException;
        ReportError = FirebaseRemoteConfig.ReportError;
        ReportAssert = FirebaseRemoteConfig.ReportAssert;
        ReportWarning = FirebaseRemoteConfig.ReportWarning;
        ReportLog = FirebaseRemoteConfig.ReportLog;
        Log.MessageReceived += Forward;
    }

    protected override void OnStart() => SingleInstance<ErrorHandler>.Claim(this);

    protected override void OnDisable() => Log.MessageReceived -= Forward;

    private void Forward(LogEntry entry)
    {
        if (!IsReported(entry.Type) || LogInProgress)
            return;

        LogInProgress = true;
        ErrorHandlerMessage.SubmitLogs(entry.Message, entry.StackTrace, entry.Type);
    }

    private bool IsReported(LogType level) => level switch
    {
        LogType.Exception => ReportException,
        LogType.Error => ReportError,
        LogType.Assert => ReportAssert,
        LogType.Warning => ReportWarning,
        _ => ReportLog,
    };

    private sealed class State
    {
        public bool IsSubmitting;
    }
}
