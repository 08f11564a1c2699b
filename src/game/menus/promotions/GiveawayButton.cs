/*
 * Pulses an image between two tints while enabled, and asks the server for the giveaway's address
 * when OpenGiveawayPage runs. Each enabling checks the remote configuration first, and each
 * disabling ends the pulse.
 */
namespace Orbtrail.Menus;

/// <summary>A pulsing button that opens the giveaway's web page. It hides itself while there is no giveaway.</summary>
public sealed class GiveawayButton : Component
{
    public Image effectsImage = null!;
    public SKColor effectEndColor;
    public float effectDuration = 0.5f;

    private readonly SingleRequest request = new();
    private SKColor restingColor;
    private Tween? pulse;

    public void OpenGiveawayPage() =>
        request.SendBehindOverlay(() => GameAPI.GetInfoURL("giveaway", "en", Browser.OpenWebPage, null));

    /// <summary>
    /// Read once, before a pulse can change the tint, so that each new pulse starts from the same
    /// colour.
    /// </summary>
    protected override void OnCreate() => restingColor = effectsImage.Tint;

    protected override void OnEnable()
    {
        if (FirebaseRemoteConfig.IsGiveawayHidden)
        {
            GameObject.SetActive(false);
            return;
        }

        effectsImage.Tint = restingColor;
        pulse = effectsImage.TintTo(effectEndColor, effectDuration).Looping(thereAndBack: true);
    }

    protected override void OnDisable() => pulse?.Kill();
}
