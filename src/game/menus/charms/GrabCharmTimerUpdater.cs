namespace Orbtrail.Menus;

/// <summary>Shows the state of the grab-charm event, or counts down to its opening.</summary>
public sealed class GrabCharmTimerUpdater : Component
{
    private const long NoCountdown = -1;
    private const string Active = "Active";

    public Label? timerText;

    private bool timerEnded;
    private double responseTime;
    private long waitTime = NoCountdown;

    private static double Now => (Time.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds;

    public static string SecondsToTimeStr(long seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        return $"{time.Days}d {time.Hours}h {time.Minutes}m";
    }

    protected override void OnEnable() => GameAPI.GrabCharmInfo(OnEventInfo, null).Forget();

    protected override void OnFrame()
    {
        if (waitTime < 0 || timerText == null || timerEnded)
            return;

        var remaining = (long)(responseTime + waitTime - Now);
        timerEnded = remaining <= 0;
        timerText.Text = timerEnded ? Active : SecondsToTimeStr(remaining);
    }

    private void OnEventInfo(EventInfo info)
    {
        if (info is { enabled: false } or { finished: true, waitTime: 0 })
            timerText?.Text = "Finished";
        else if (info.waitTime < 0)
            timerText?.Text = "Paused";
        else if (!info.finished)
            timerText?.Text = Active;
        else
            (responseTime, waitTime) = (Now, info.waitTime / TimeSpan.MillisecondsPerSecond);
    }
}
