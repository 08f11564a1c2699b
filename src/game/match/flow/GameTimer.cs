namespace Orbtrail.Match;

/// <summary>The countdown of a league match. It follows the wall clock, so no pause stops it.</summary>
public sealed class GameTimer : Component
{
    /// <summary>The length of the match in seconds.</summary>
    public int gameTime = 300;

    /// <summary>When the component started, in seconds since 1970.</summary>
    public double timeStarted;
    public bool timerEnded;
    public Label? timerText;
    public Action? onTimerEnded;

    private readonly ForwardClock clock = new();
    private int? shownSeconds;

    /// <summary>Seconds as a countdown shows them: "5:00", "0:05", and never less than "0:00".</summary>
    public static string Format(int seconds) => $"{Math.Max(0, seconds) / 60}:{Math.Max(0, seconds) % 60:00}";

    public void EndGame()
    {
        timerEnded = true;
        Show(0);
    }

    protected override void OnStart() => timeStarted = clock.Read();

    protected override void OnFrame()
    {
        if (timerEnded || timerText == null)
            return;

        var remaining = (int)(timeStarted - clock.Read() + gameTime);
        Show(remaining);
        if (remaining > 0)
            return;

        timerEnded = true;
        onTimerEnded?.Invoke();
    }

    private void Show(int seconds)
    {
        if (seconds != shownSeconds)
            timerText?.Text = Format(seconds);
        shownSeconds = seconds;
    }
}
