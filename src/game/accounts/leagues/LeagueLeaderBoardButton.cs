/*
 * Loops a tint on the button's image while the button is enabled, and on a press asks for the
 * league's status behind a loading dialog before showing the panel.
 */
namespace Orbtrail.Accounts;

/// <summary>A glowing button that opens the league table, or its bonus winners.</summary>
public sealed class LeagueLeaderBoardButton : Component
{
    public bool isBonusButton;
    public bool effectEnabled = true;
    public Image effectsImage = null!;
    public SKColor effectEndColor;
    public float effectDuration = 0.5f;

    private Tween? pulse;
    private SKColor restingColor;

    public void ShowLeaderboard() => DialogManager.ShowLoadingDuring(GameAPI.GetEventStatus("league", Open, null));

    protected override void OnEnable()
    {
        if (!effectEnabled)
            return;

        restingColor = effectsImage.Tint;
        pulse = effectsImage.TintTo(effectEndColor, effectDuration).Looping(thereAndBack: true);
    }

    protected override void OnDisable()
    {
        // Without a pulse no resting colour was read, and putting it back would wipe the image's
        // tint.
        if (pulse == null)
            return;

        pulse.Kill();
        effectsImage.Tint = restingColor;
    }

    private void Open(EventInfo? status)
    {
        // The answer may be null or outlive the button, and then nothing opens.
        if (status != null && this.Exists())
            LeagueLeaderboardPanel.Show(isBonusButton, status.enabled);
    }
}
