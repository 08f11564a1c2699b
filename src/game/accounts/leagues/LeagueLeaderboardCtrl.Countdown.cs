namespace Orbtrail.Accounts;

// The countdown to the end of the league day, which is midnight on the game server's Hong Kong clock.
public sealed partial class LeagueLeaderboardCtrl
{
    public Label timeTillMidnightext = null!;

    /// <summary>Runs on while the window is minimised and while the machine sleeps, and is never turned back.</summary>
    private readonly ForwardClock clock = new();

    private DateTime hkTimeNow;

    /// <summary>The server's clock as it was read, and when.</summary>
    private (DateTime Time, double At) hkTimeRead;

    public IEnumerator<Wait> UpdateTime()
    {
        while (true)
        {
            MainThreadDispatcher.Invoke(ShowTimeLeft);
            yield return Wait.RealSeconds(1);

            // Adding a second for each wait would fall behind by every late frame, and by a whole stall. The wait is timed by the
            // frames, which may run a hair ahead of the wall clock, so the nearest second is taken.
            var day = hkTimeNow.Date;
            hkTimeNow = hkTimeRead.Time.AddSeconds(Math.Round(clock.Read() - hkTimeRead.At));

            // The league that was today's has ended, and its page is dated afresh.
            if (hkTimeNow.Date != day)
                LoadLeaderBoard().Forget();
        }
    }

    protected override void OnEnable() => StartCountdown().Forget();

    private async Task StartCountdown()
    {
        hkTimeNow = await FirebaseRemoteConfig.GetHKDateTime();
        hkTimeRead = (hkTimeNow, clock.Read());
        if (!IsRunning)
            return;

        // Enabled twice before the clock was read, it would count double.
        StopRoutine(nameof(UpdateTime));
        StartRoutine(nameof(UpdateTime), UpdateTime());
        ShowWaiting();
    }

    private void ShowTimeLeft() => timeTillMidnightext.Text = LeagueDay.TimeLeft(hkTimeNow);
}
