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

    /// <summary>What the server last said of the account's videos, which it counts on every device; null until it has.</summary>
    private VideoAllowance? account;

    private readonly ForwardClock clock = new();

    /// <summary>When the server last said it, by a clock that no change of zone, summer time or clock put back moves.</summary>
    private double accountHeardAt;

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

    /// <summary>The fewer of the device's videos and the account's.</summary>
    public int VideosLeft => Math.Min(HasWaited ? maxAdsLimit : Math.Max(0, maxAdsLimit - adsCounter), AccountVideosLeft);

    private double MinutesSinceReward => (Time.Now.DateTime - lastWatchedReward).TotalMinutes;

    private bool HasWaited => MinutesSinceReward > minutesDelay;

    private int AccountVideosLeft => account switch
    {
        null => maxAdsLimit,
        { left: > 0 } => account.left,
        _ => MinutesUntilAccountRenews > 0 ? 0 : maxAdsLimit,
    };

    private double MinutesUntilAccountRenews =>
        account is { left: 0 }
            ? TimeSpan.FromSeconds(accountHeardAt - clock.Read() + (account.waitTime / 1000.0)).TotalMinutes
            : 0;

    public void RequestRewardAd(string rewardItem)
    {
        this.rewardItem = rewardItem;
        KeepLastRewardPast();
        if (HasWaited)
            adsCounter = 0;

        if (adsCounter >= maxAdsLimit)
            ShowTimeToWait(minutesDelay - MinutesSinceReward);
        else if (AccountVideosLeft == 0)
            ShowTimeToWait(MinutesUntilAccountRenews);
        else
            RequestFrom(AdsManager.NetworkFor(Chance.Value));
    }

    public void OnRewardReceived()
    {
        lastWatchedReward = Time.Now.DateTime;
        adsCounter++;
        rewardItem = "";
        AskAboutAccount();
    }

    /// <summary>Tells the player why a video that they watched to the end paid nothing.</summary>
    public async Task ExplainUnpaidVideo()
    {
        VideoAllowance? heard = null;
        await GameAPI.AdsAllowance(reply => heard = reply);
        if (!this.IsCurrent())
            return;

        if (heard != null)
            Note(heard);
        if (heard is { left: 0 })
            ShowTimeToWait(MinutesUntilAccountRenews);
        else
            VideoReward.ShowUnpaid();
    }

    protected override void OnCreate()
    {
        SingleInstance<AdsRewardsManager>.Current = this;
        zoneAds = AdColonyAds.Instance;
        adsCounter = Preferences.GetInt(CounterKey);
        var isReadable = DateTime.TryParse(Preferences.GetString(LastRewardKey), CultureInfo.CurrentCulture, out var stored);
        lastWatchedReward = isReadable ? stored : Time.Now.DateTime;
        KeepLastRewardPast();
        adsButton.Clicked += AdsRewardsCanvas.Show;
        adsButton.Clicked += AskAboutAccount;
    }

    protected override void OnStart()
    {
        facebookAdsRewards.OnRewardReceived += OnRewardReceived;
        unityAdsRewads.OnRewardReceived += OnRewardReceived;
        zoneAds.OnRewardReceived += OnRewardReceived;
        AdNetworks.Location.Notified += OnLocationNotice;
        AskAboutAccount();
    }

    protected override void OnDestroy()
    {
        facebookAdsRewards.OnRewardReceived -= OnRewardReceived;
        unityAdsRewads.OnRewardReceived -= OnRewardReceived;
        zoneAds.OnRewardReceived -= OnRewardReceived;
        AdNetworks.Location.Notified -= OnLocationNotice;
    }

    // Kept in local time, it lies ahead after the clock was put back, also while the menu is open, or the player flew west.
    // No wait outlasts the delay.
    private void KeepLastRewardPast()
    {
        if (lastWatchedReward > Time.Now.DateTime)
            lastWatchedReward = Time.Now.DateTime;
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
            VideoReward.ClaimOnce(notice.Ad, rewardItem, OnRewardReceived);
    }

    // The player may have watched on another device, where this one can't count.
    private void AskAboutAccount() => GameAPI.AdsAllowance(this.WhileCurrent<VideoAllowance>(Note)).Forget();

    private void Note(VideoAllowance allowance) => (account, accountHeardAt) = (allowance, clock.Read());

    private static void ShowTimeToWait(double minutesLeft)
    {
        var (hours, minutes) = Math.DivRem((long)Math.Floor(Math.Max(0, minutesLeft)), TimeSpan.MinutesPerHour);
        DialogManager.Show(
            LanguageManager.GetText("rewards.failed1"),
            LanguageManager.GetTextFormat("rewards.limitError", hours, $"{minutes:00}"));
    }
}
