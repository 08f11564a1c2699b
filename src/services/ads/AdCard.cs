using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>What a stand-in ad puts on the screen. It outlives scene changes, and can be closed at once.</summary>
public sealed class AdCard : Component
{
    /// <summary>How long a card that covers the screen plays before it closes by itself.</summary>
    public const float Seconds = 4;

    public Button closeButton = null!;

    /// <summary>Fills up while the card plays. A banner has none, and stays.</summary>
    public Image? progress;

    private Action<AdResult>? onEnd;
    private float played;

    public AdNetworkId Network { get; private set; }

    public AdKind Kind { get; private set; }

    internal static bool CoversScreen => SingleInstance<AdCard>.Current != null;

    public static string TemplatePath(AdNetworkId network, AdKind kind) => $"StandIns/Ads/{network}/{kind}";

    internal static AdCard Open(AdNetworkId network, AdKind kind, Action<AdResult> onEnd)
    {
        var card = Resources.LoadTemplate(TemplatePath(network, kind)).SurviveScenes().Require<AdCard>();
        (card.Network, card.Kind, card.onEnd) = (network, kind, onEnd);
        if (kind != AdKind.Banner)
            SingleInstance<AdCard>.Current = card;
        return card;
    }

    internal void Skip() => End(AdResult.Skipped);

    /// <summary>Takes the card away without a report.</summary>
    internal void Withdraw()
    {
        onEnd = null;
        GameObject.Destroy();
    }

    protected override void OnCreate()
    {
        closeButton.Clicked += Skip;
        progress?.FillAmount = 0;
    }

    protected override void OnFrame()
    {
        if (Kind == AdKind.Banner)
            return;

        played += Time.UnscaledDelta;
        progress?.FillAmount = MathF.Min(1, played / Seconds);
        if (played >= Seconds)
            End(AdResult.Finished);
    }

    protected override void OnDestroy()
    {
        if (!App.Stopping.IsCancellationRequested)
            End(AdResult.Failed);
    }

    private void End(AdResult result)
    {
        var report = onEnd;
        Withdraw();
        report?.Invoke(result);
    }
}
