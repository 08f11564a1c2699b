namespace Orbtrail.Menus;

/// <summary>Shows or hides the giveaway as the remote configuration says, once.</summary>
public sealed class GiveawayChecker : Component
{
    private const float RestSeconds = 120;

    public GameObject? giveawayButton;

    protected override void OnStart() => StartRoutine(Check());

    private IEnumerator<Wait> Check()
    {
        giveawayButton?.SetActive(!FirebaseRemoteConfig.IsGiveawayHidden);
        yield return Wait.Seconds(RestSeconds);
    }
}
