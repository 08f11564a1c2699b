using System.Globalization;

namespace Orbtrail.Menus;

/// <summary>Hands a request for a rewarded video to a network drawn at random, as long as the device's limit allows.</summary>
public sealed class AdsRewardsManager : Component
{
    private const string CounterKey = "adsCounter";
    private const string LastRewardKey = "lastWatchedReward";

    public Button adsButton = null!;
    public FacebookAdsRewards facebookAdsRewards = null!;
    public UnityAdsRewads unityAdsRewads = null!;
    public int maxAdsLimit = 20;
    public int minutesDelay = 120;

    private AdColonyAds zoneAds = null!;
    private string rewardItem = "";

    public static AdsRewardsManager? Instance => SingleInstance<AdsRewardsManager>.Current;

    /// <summary>The rewards received since the player last stayed away for the whole delay.</summary>
    public int adsCounter
    {
        get;
        private set => Preferences.SetInt(CounterKey, field = value);
    }

    /// <summary>The device's local time.</summary>
    public DateTime lastWatchedReward
    {
        get;
        private set => Preferences.SetString(LastRewardKey, (field = value).ToString("G", CultureInfo.CurrentCulture));
    }

    public int VideosLeft => HasWaited ? maxAdsLimit : Math.Max(0, maxAdsLimit - adsCounter);

    private double MinutesSinceReward => (Time.Now.DateTime - lastWatchedReward).TotalMinutes;

    private bool HasWaited => MinutesSinceReward > minutesDelay;

    public void RequestRewardAd(string rewardItem)
    {
        this.rewardItem = rewardItem;
        if (HasWaited)
            adsCounter = 0;

        if (adsCounter < maxAdsLimit)
            RequestFrom(AdsManager.NetworkFor(Chance.Value));
        else
            ShowTimeToWait();
    }

    public void OnRewardReceived()
    {
        lastWatchedReward = Time.Now.DateTime;
        adsCounter++;
        rewardItem = "";
    }

    protected override void OnCreate()
    {
        SingleInstance<AdsRewardsManager>.Current = this;
        zoneAds = AdColonyAds.Instance;
        adsCounter = Preferences.GetInt(CounterKey);
        var isReadable = DateTime.TryParse(Preferences.GetString(LastRewardKey), CultureInfo.CurrentCulture, out var stored);
        lastWatchedReward = isReadable ? stored : Time.Now.DateTime;
        adsButton.Clicked += AdsRewardsCanvas.Show;
    }

    protected override void OnStart()
    {
        facebookAdsRewards.OnRewardReceived += OnRewardReceived;
        unityAdsRewads.OnRewardReceived += OnRewardReceived;
        zoneAds.OnRewardReceived += OnRewardReceived;
        AdNetworks.Location.Notified += OnLocationNotice;
    }

    protected override void OnDestroy()
    {
        facebookAdsRewards.OnRewardReceived -= OnRewardReceived;
        unityAdsRewads.OnRewardReceived -= OnRewardReceived;
        zoneAds.OnRewardReceived -= OnRewardReceived;
        AdNetworks.Location.Notified -= OnLocationNotice;
    }

    private void RequestFrom(AdNetworkId network)
    {
        switch (network)
        {
            case AdNetworkId.Location:
                AdNetworks.Location.Create(AdKind.Rewarded, AdIds.DefaultLocation).Show();
                break;
            case AdNetworkId.Social:
                facebookAdsRewards.RequestRewardAd(rewardItem);
                break;
            case AdNetworkId.Video:
                unityAdsRewads.RequestRewardAd(rewardItem);
                break;
            default:
                zoneAds.ShowRewarded(rewardItem);
                break;
        }
    }

    private void OnLocationNotice(AdNotice notice)
    {
        if (notice.Event == AdEvent.Completed)
            VideoReward.Claim(rewardItem, OnRewardReceived);
    }

    private void ShowTimeToWait()
    {
        var (hours, minutes) = Math.DivRem((long)Math.Floor(minutesDelay - MinutesSinceReward), TimeSpan.MinutesPerHour);
        DialogManager.Show(
            LanguageManager.GetText("rewards.failed1"),
            LanguageManager.GetTextFormat("rewards.limitError", hours, $"{minutes:00}"));
    }
}
