using System.Globalization;

namespace Orbtrail.Shell;

/// <summary>Writes a log message as a record under "GameLogs". Of two within a second, the later stays.</summary>
public static class ErrorHandlerMessage
{
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ssK";

    public static void SubmitLogs(string logMessage, string stackTrace, LogType logType)
    {
        try
        {
            var time = Time.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
            var path = $"/{DatabasePath.Join(FirebaseAuth.UID, time)}/";
            var update = new Dictionary<string, object?> { [path] = Record(logMessage, stackTrace, logType) };
            var logs = FirebaseDB_Main.GetRealtimeReference(DatabaseRoots.GameLogs);
            logs.UpdateChildren(update).ThenOffMainThread(Continuations.LogFailures);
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
}
