/*
 * Plays a rewarded video on a click and reports the outcome through one of three callbacks.
 * PlayVideo creates the ad with OnNotice as its listener, and Conclude picks the callback by the
 * result. With no video ready, it concludes with Failed at once.
 */
namespace Orbtrail.Menus;

/// <summary>Makes its button play the video network's rewarded video. Another wrapper initialises that network.</summary>
public sealed class WatchAdsButton : Component
{
    public Action? OnDone, OnFail, OnSkip;

    private Button adButton = null!;

    public bool IsAdsReady() => VideoAds.HasRewardedVideo;

    /// <summary>
    /// Replaces all three callbacks together; a null leaves that outcome without one, as
    /// FreeGiftVideo does for failing and skipping.
    /// </summary>
    public void SetCallbacks(Action? onPlayDoneAction, Action? onPlayFail, Action? onPlaySkip) =>
        (OnDone, OnFail, OnSkip) = (onPlayDoneAction, onPlayFail, onPlaySkip);

    protected override void OnCreate() => adButton = Require<Button>();

    protected override void OnEnable() => adButton.Clicked += PlayVideo;

    protected override void OnDisable() => adButton.Clicked -= PlayVideo;

    private void PlayVideo()
    {
        if (IsAdsReady())
            AdNetworks.Video.Create(AdKind.Rewarded, AdIds.RewardedPlacement, OnNotice).Show();
        else
            Conclude(AdResult.Failed);
    }

    private void OnNotice(AdNotice notice)
    {
        // Notices from before the end of the show are passed over, as the result is read only
        // then.
        if (notice.EndsShow)
            Conclude(notice.Ad.Result);
    }

    private void Conclude(AdResult result)
    {
        switch (result)
        {
            case AdResult.Finished:
                Log.Info("The ad was successfully shown.");
                OnDone?.Invoke();
                break;
            case AdResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                OnSkip?.Invoke();
                break;
            // Takes Failed and whatever else is neither Finished nor Skipped; only here is the
            // player shown a message.
            default:
                DialogManager.ShowTexts("rewards.failed1", "rewards.failed2", "Close");
                OnFail?.Invoke();
                Log.Error("The ad failed to be shown.");
                break;
        }
    }
}
