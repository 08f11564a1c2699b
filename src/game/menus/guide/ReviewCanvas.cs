/*
 * Sends the player to the store from its button, then closes; ReviewPopupController supplies Show
 * as the action that opens it.
 */
namespace Orbtrail.Menus;

/// <summary>Asks the player to rate the game.</summary>
public sealed class ReviewCanvas : PopupScreen<ReviewCanvas>
{
    public Button? rateButton;

    public static void Show() => Instance.Open();

    public void RateApp()
    {
        GameLinks.OpenStore();
        Close();
    }

    protected override void OnStart() => rateButton?.BindOnce(RateApp);
}
