using Tuple_Workaround;

namespace Orbtrail.Accounts;

/// <summary>What the screens that fetch a board have in common.</summary>
internal static class BoardQuery
{
    /// <summary>The query's result; null, with a warning in the log, when the back end failed it.</summary>
    public static async Task<TaskResult<T>?> OrNull<T>(this Task<TaskResult<T>> query)
    {
        try
        {
            return await query;
        }
        catch (CloudException failure)
        {
            Log.Warning(failure.Message);
            return null;
        }
    }

    /// <summary>Hands over the rows of a complete result. A refused query is told in a dialog; the list stays.</summary>
    public static void Deliver<T, TRow>(TaskResult<T>? result, BoardList<TRow> list, Action<T> show) where TRow : BoardRow
    {
        if (!list.Exists())
            return;

        if (result is { iscomplete: true })
        {
            show(result.data);
            return;
        }

        list.ExplainFailure();
        if (result != null)
            DialogManager.ShowTexts("Error", "LeaderBoardError1", "Close");
    }

    public static void LogBusy() => Log.Info("Fetch Leaderboard Fail: already in process.");

    public static void LogFilling() => Log.Info("Staring init leaderboard");
}
