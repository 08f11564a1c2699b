namespace Orbtrail.Menus;

/// <summary>The choice between a video for coins and a video for gems.</summary>
public sealed class AdsRewardsCanvas : PopupScreen<AdsRewardsCanvas>
{
    public Button coinsButton = null!;
    public Button gemsButton = null!;

    public static void Show() => Instance.Open();

    protected override void OnCreate()
    {
        coinsButton.Clicked += () => Choose(VideoReward.Coins);
        gemsButton.Clicked += () => Choose(VideoReward.Gems);
    }

    private void Choose(string rewardItem)
    {
        AdsRewardsManager.Instance?.RequestRewardAd(rewardItem);
        Close();
    }
}
