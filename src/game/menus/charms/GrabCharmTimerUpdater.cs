/*
 * Requests the event's state on each enabling and turns the reply into either a fixed text or a
 * countdown. OnEventInfo sets the fields, and OnFrame redraws a countdown until it ends as Active.
 * ShowState rewrites a fixed text, also when the language changes.
 */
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

    /// <summary>The language key of the state on show; null before the reply and during a countdown.</summary>
    private string? state;

    private readonly ForwardClock clock = new();

    public static string SecondsToTimeStr(long seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        // Leftover seconds are dropped: 90061 gives 1d 1h 1m, and 59 gives 0d 0h 0m.
        return LanguageManager.GetTextFormat("{0}d {1}h {2}m", time.Days, time.Hours, time.Minutes);
    }

    protected override void OnEnable()
    {
        LanguageManager.OnLanguageChanged += ShowState;
        GameAPI.GrabCharmInfo(OnEventInfo, null).Forget();
    }

    protected override void OnDisable() => LanguageManager.OnLanguageChanged -= ShowState;

    protected override void OnFrame()
    {
        if (waitTime < 0 || timerText == null || timerEnded)
            return;

        // With a reply read at 100 and a wait of 90, a clock at 130 leaves 60. The cast drops
        // fractions, so the countdown ends once less than a whole second is left.
        var remaining = (long)(responseTime + waitTime - clock.Read());
        timerEnded = remaining <= 0;
        state = timerEnded ? Active : null;
        timerText.Text = timerEnded ? LanguageManager.GetText(state) : SecondsToTimeStr(remaining);
    }

    private void OnEventInfo(EventInfo info)
    {
        // The order matters: a disabled event is Finished whatever its wait, and only a finished
        // one with a positive wait reaches the countdown.
        if (info is { enabled: false } or { finished: true, waitTime: 0 })
            state = "Finished";
        else if (info.waitTime < 0)
            state = "Paused";
        else if (!info.finished)
            state = Active;
        else
            (responseTime, waitTime) = (clock.Read(), info.waitTime / TimeSpan.MillisecondsPerSecond);
        ShowState();
    }

    private void ShowState()
    {
        if (state != null)
            timerText?.Text = LanguageManager.GetText(state);
    }
}
