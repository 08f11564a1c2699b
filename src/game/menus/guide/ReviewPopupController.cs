namespace Orbtrail.Menus;

/// <summary>Opens the review prompt when the game server says that it is time.</summary>
public sealed class ReviewPopupController : Component
{
    /// <summary>A control of the screen. The prompt waits while something that the player opened covers it.</summary>
    public Control? screenControl;

    protected override void OnEnable() => GameAPI.GetReviewPopupStatus(this.WhileCurrent<ReviewPopupStatus>(ShowIfDue)).Forget();

    private void ShowIfDue(ReviewPopupStatus status)
    {
        if (status.showReviewPopup)
            this.ShowWhenUncovered(screenControl, ReviewCanvas.Show);
    }
}
