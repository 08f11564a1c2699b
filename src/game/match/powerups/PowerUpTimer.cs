namespace Orbtrail.Match;

/// <summary>The countdown of the power-ups' lock. It runs on game time, and only when it has a label.</summary>
public sealed class PowerUpTimer : Component
{
    public Action? onTimerEnded;
    public int totalSeconds;
    public bool started;

    /// <summary>The seconds since the countdown started.</summary>
    public float timer;
    public Label? timerText;

    public void StartTimer(int seconds)
    {
        if (timerText == null)
            return;

        timerText.GameObject.SetActive(true);
        (totalSeconds, started) = (seconds, true);
    }

    protected override void OnFrame()
    {
        if (!started || timerText == null)
            return;

        timer += Time.Delta;
        var remaining = totalSeconds - (int)timer;
        timerText.Text = GameTimer.Format(remaining);
        if (remaining > 0)
            return;

        timerText.GameObject.SetActive(false);
        (started, timer, totalSeconds) = (false, 0, 0);
        onTimerEnded?.Invoke();
    }
}
