namespace Orbtrail.Shell;

/// <summary>
/// Lets a screen have one request under way at a time, so that a double click asks once.
/// The loading overlay can't do that alone: it rises a frame late.
/// </summary>
public sealed class SingleRequest
{
    private Task current = Task.CompletedTask;

    public bool IsUnderWay => !current.IsCompleted;

    public void Send(Func<Task> start)
    {
        if (!IsUnderWay)
            (current = start()).Forget();
    }

    public void SendBehindOverlay(Func<Task> start)
    {
        if (!IsUnderWay)
            DialogManager.ShowLoadingDuring(current = start());
    }
}
