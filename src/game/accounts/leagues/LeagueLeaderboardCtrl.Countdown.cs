namespace Orbtrail.Accounts;

// The countdown to the end of the league day, which is midnight on the game server's Hong Kong clock.
public sealed partial class LeagueLeaderboardCtrl
{
    public Label timeTillMidnightext = null!;

    private DateTime hkTimeNow;

    public IEnumerator<Wait> UpdateTime()
    {
        while (true)
        {
            MainThreadDispatcher.Invoke(ShowTimeLeft);
            yield return Wait.Seconds(1);
            hkTimeNow = hkTimeNow.AddSeconds(1);
        }
    }

    protected override void OnEnable() => StartCountdown().Forget();

    private async Task StartCountdown()
    {
        hkTimeNow = await FirebaseRemoteConfig.GetHKDateTime();
        if (!IsRunning)
            return;

        // Enabled twice before the clock was read, it would count double.
        StopRoutine(nameof(UpdateTime));
        StartRoutine(nameof(UpdateTime), UpdateTime());
        ShowWaiting();
    }

    private void ShowTimeLeft() => timeTillMidnightext.Text = LeagueDay.TimeLeft(hkTimeNow);
}
