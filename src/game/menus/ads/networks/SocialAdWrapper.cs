namespace Orbtrail.Menus;

/// <summary>A wrapper of the social ad network. It holds one ad at a time, which ends with its object.</summary>
public abstract class SocialAdWrapper(AdKind kind) : Component
{
    protected IAd? Ad { get; private set; }

    protected override void OnCreate() => AdNetworks.Social.Initialize(new AdSetup(AdIds.Current.Social.Id));

    protected override void OnDestroy() => DropAd();

    protected abstract void OnNotice(AdNotice notice);

    /// <summary>Disposes the previous ad, and loads a new one.</summary>
    protected void LoadNewAd()
    {
        DropAd();
        Ad = AdNetworks.Social.Create(kind, AdIds.SocialPlacement(kind), OnNotice);
        Ad.Load();
    }

    protected void DropAd()
    {
        Ad?.Dispose();
        Ad = null;
    }
}
