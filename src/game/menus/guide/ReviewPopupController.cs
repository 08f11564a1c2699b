namespace Orbtrail.Menus;

/// <summary>Opens the review prompt when the game server says that it is time.</summary>
public sealed class ReviewPopupController : Component
{
    protected override void OnEnable() => GameAPI.GetReviewPopupStatus(ShowIfDue).Forget();

    private void ShowIfDue(ReviewPopupStatus? status)
    {
        // A slow answer must not cover the level that the player has moved on to.
        if (status is { showReviewPopup: true } && this.Exists())
            ReviewCanvas.Show();
    }
}
