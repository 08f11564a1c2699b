namespace Orbtrail.Menus;

/// <summary>Opens the review prompt when the game server says that it is time.</summary>
public sealed class ReviewPopupController : Component
{
    protected override void OnEnable() => GameAPI.GetReviewPopupStatus(this.WhileCurrent<ReviewPopupStatus>(ShowIfDue)).Forget();

    private static void ShowIfDue(ReviewPopupStatus status)
    {
        if (status.showReviewPopup)
            ReviewCanvas.Show();
    }
}
