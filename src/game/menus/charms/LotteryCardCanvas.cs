namespace Orbtrail.Menus;

/// <summary>The card that shows what a charm has won.</summary>
public sealed class LotteryCardCanvas : PopupScreen<LotteryCardCanvas>
{
    public Image lossCard = null!, verySmallCard = null!, smallWinCard = null!, avgWinCard = null!, bigWinCard = null!;
    public bool rewarded;

    /// <summary>What uncovers the card. It runs by itself.</summary>
    public Component? eraseProgress;

    public AudioClip? countingAudio;
    public Label coinsText = null!, gemsText = null!, usdText = null!;

    public RewardTypes RewardType { get; private set; }

    public LotteryReward Prize { get; private set; } = new();

    protected override bool IsDisposable => true;

    private Image[] CardsByType => [lossCard, verySmallCard, smallWinCard, avgWinCard, bigWinCard];

    /// <summary>Opens the card of that type, with the amounts of <paramref name="prize"/> written on it.</summary>
    public static void Show(RewardTypes rewardType, LotteryReward? prize = null)
    {
        var card = Instance;
        card.Present(rewardType, prize ?? new LotteryReward());
        card.Open();
    }

    protected override void OnStart()
    {
        if (countingAudio != null)
            GameAudio.PlayMusicOneShot(countingAudio);
        closeButton?.GameObject.SetActive(true);
        rewarded = true;
    }

    private void Present(RewardTypes rewardType, LotteryReward prize)
    {
        (RewardType, Prize) = (rewardType, prize);
        foreach (var (type, card) in CardsByType.Index())
            card.GameObject.SetActive(type == (int)rewardType);
        coinsText.Text = $"+{prize.coins}";
        gemsText.Text = $"+{prize.gems}";
        usdText.Text = $"+{Purse.Dollars(prize.usd)}";
    }
}
