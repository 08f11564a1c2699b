using System.Globalization;

namespace Orbtrail.Shell;

/// <summary>
/// Writes log messages as records under "GameLogs". Of two within a second, the later stays. One write is under way at a
/// time: what is logged meanwhile waits, and goes in the next, so that a flood of messages costs a write or two and never
/// holds up the player's own requests.
/// </summary>
public static class ErrorHandlerMessage
{
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ssK";

    private static State Own => PerEngine<State>.Value;

    public static void SubmitLogs(string logMessage, string stackTrace, LogType logType) => Guarded(() =>
    {
        var time = Time.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        Own.Waiting[$"/{DatabasePath.Join(FirebaseAuth.UID, time)}/"] = Record(logMessage, stackTrace, logType);
        if (!Own.IsWriting)
            WriteWaiting();
    });

    /// <summary>Starts one multi-path update of the records that wait, if any.</summary>
    private static void WriteWaiting()
    {
        Own.IsWriting = false;
        if (Own.Waiting.Count == 0)
            return;

        var update = new Dictionary<string, object?>(Own.Waiting);
        Own.Waiting.Clear();
        var write = FirebaseDB_Main.GetRealtimeReference(DatabaseRoots.GameLogs).UpdateChildren(update);
        Own.IsWriting = true;
        write.ThenOffMainThread(Continuations.LogFailures);
        write.Then(_ => Guarded(WriteWaiting));
    }

    /// <summary>What goes wrong here is logged, but not forwarded, or forwarding would feed itself.</summary>
    private static void Guarded(Action step)
    {
        ErrorHandler.LogInProgress = true;
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
        finally
        {
            ErrorHandler.LogInProgress = false;
        }
    }

    private static Dictionary<string, object?> Record(string message, string stackTrace, LogType level)
    {
        var record = new Dictionary<string, object?>
        {
            ["UserName"] = UserDataDictionary.Settings.UserName,
            ["Email"] = UserDataDictionary.Settings.Email,
            ["LogType"] = level.ToString(),
            ["LogMessage"] = message,
        };
        foreach (var (index, line) in stackTrace.Split('\n').Index())
            record[$"Line {index}"] = line;
        return record;
    }

    private sealed class State
    {
        /// <summary>The records logged since the last write began, by their key path.</summary>
        public readonly Dictionary<string, object?> Waiting = [];
        public bool IsWriting;
    }
}
