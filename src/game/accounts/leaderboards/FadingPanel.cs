namespace Orbtrail.Accounts;

/// <summary>A screen of which there is at most one. It fades in when it is shown, and fades out before it is destroyed.</summary>
public abstract class FadingPanel<T> : Component where T : FadingPanel<T>
{
    private const float FadeSeconds = 0.5f;

    public Button closeButton = null!;

    private CanvasGroup alphaGroup = null!;
    private Tween? fade;

    /// <summary>The panel that is open, if any.</summary>
    public static T? inst => SingleInstance<T>.Current;

    public void Open()
    {
        alphaGroup.Alpha = 0;
        FadeTo(1).OnComplete(OnOpened);
    }

    public virtual void Close()
    {
        GameObject.ShowNow();
        GameAudio.PlayButtonSound();
        FadeTo(0).OnComplete(GameObject.Destroy);
    }

    /// <summary>Builds the panel, or enables the open one afresh.</summary>
    protected static T Present(string template)
    {
        if (inst is not { } open)
            return Resources.Instantiate<T>(template);

        open.GameObject.SetActive(false);
        open.GameObject.SetActive(true);
        return open;
    }

    protected override void OnCreate()
    {
        SingleInstance<T>.Current ??= (T)this;
        alphaGroup = Require<CanvasGroup>();
    }

    protected override void OnEnable()
    {
        closeButton.Clicked += Close;
        GameObject.ShowWhenPainted(Open);
    }

    protected override void OnDisable() => closeButton.Clicked -= Close;

    /// <summary>When the fade-in has ended.</summary>
    protected virtual void OnOpened()
    {
    }

    private Tween FadeTo(float alpha)
    {
        fade?.Kill();
        alphaGroup.Interactable = alpha > 0;
        return fade = alphaGroup.FadeTo(alpha, FadeSeconds);
    }
}
