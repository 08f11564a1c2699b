namespace Orbtrail.Menus;

/// <summary>Says whether the league is on and how long its day still runs.</summary>
public sealed class LeagueStatus : Component
{
    /// <summary>Keeps its own text until the server answers.</summary>
    public Label text = null!;

    private bool isClosed;

    /// <summary>How far the league's clock is ahead of the device's.</summary>
    private TimeSpan? clockLead;

    protected override void OnEnable() => GameAPI.GetEventStatus("league", status => Follow(status).Forget(), null).Forget();

    protected override void OnFrame()
    {
        if (isClosed)
            text.Text = LanguageManager.GetText("mainMenu.leagueClosed");
        else if (clockLead is { } lead)
            text.Text = LanguageManager.GetTextFormat("mainMenu.leagueEnds", LeagueDay.TimeLeft(Time.Now.DateTime + lead));
    }

    private async Task Follow(EventInfo? status)
    {
        isClosed = status is { enabled: false };
        if (status is { enabled: true } && this.Exists())
            clockLead = await FirebaseRemoteConfig.GetHKDateTime() - Time.Now.DateTime;
    }
}
