namespace Orbtrail.Shell;

/// <summary>
/// A screen that scales in over the scene when it is shown, and scales out when it closes.
/// While it closes, its controls no longer react.
/// </summary>
public abstract class PopupScreen : Component
{
    public const float ScaleSeconds = 0.5f;

    /// <summary>The box that scales.</summary>
    public GameObject panel = null!;

    /// <summary>The group over the whole screen. Without one the screen neither animates nor hides.</summary>
    public CanvasGroup? fadeGroup;

    /// <summary>The shade behind the box, which fades along with it.</summary>
    public Graphic? shade;

    public Button? closeButton;

    private Tween? fadeAnim;

    /// <summary>Once closed it is destroyed, rather than hidden for next time.</summary>
    protected virtual bool IsDisposable => false;

    /// <summary>Scales the screen out, then runs <paramref name="onDone"/> and puts the screen away.</summary>
    public virtual void Close(Action? onDone = null, Action? onPreClose = null)
    {
        GameObject.ShowNow();
        onPreClose?.Invoke();
        if (fadeGroup != null)
        {
            ScaleOut().OnComplete(onDone).OnComplete(PutAway);
        }
        else if (IsDisposable)
        {
            onDone?.Invoke();
            PutAway();
        }
    }

    /// <summary>Shows the screen, also when it is just closing.</summary>
    public void Open()
    {
        if (!GameObject.Active)
            GameObject.SetActive(true);
        else if (fadeGroup is { Interactable: false })
            ScaleIn();
    }

    protected override void OnEnable()
    {
        closeButton?.BindOnce(OnCloseClicked);
        (Get<BackKey>() ?? GameObject.Add(new BackKey())).Button = closeButton;
        if (fadeGroup != null)
            GameObject.ShowWhenPainted(ScaleIn);
    }

    protected override void OnDisable() => closeButton?.Clicked -= OnCloseClicked;

    protected virtual void OnCloseClicked() => Close();

    /// <summary>When the box has reached its full size.</summary>
    protected virtual void OnOpened()
    {
    }

    /// <summary>When the box is gone: hides or destroys the screen.</summary>
    protected virtual void PutAway()
    {
        if (IsDisposable)
            GameObject.Destroy();
        else
            fadeGroup?.GameObject.SetActive(false);
    }

    protected Sequence ScaleOut() => Animate(0, Ease.InBack);

    private void ScaleIn()
    {
        panel.Transform.LocalScale = Vector2.Zero;
        shade?.Alpha = 0;
        Animate(1, Ease.OutBack).OnComplete(OnOpened);
    }

    private Sequence Animate(float to, Ease ease)
    {
        fadeAnim?.Kill();
        fadeGroup?.Interactable = to > 0;
        var sequence = new Sequence(this).Append(panel.ScaleTo(to, ScaleSeconds).Eased(ease)).Unscaled();
        fadeAnim = sequence;
        return shade == null ? sequence : sequence.Join(shade.FadeTo(to, ScaleSeconds));
    }
}

/// <summary>A pop-up of which a scene has at most one, built on first use from "DynamicUI/" and its class name.</summary>
public abstract class PopupScreen<T> : PopupScreen where T : PopupScreen<T>
{
    /// <summary>The one screen, hidden until it is opened.</summary>
    public static T Instance => InstanceFrom(typeof(T).Name);

    /// <summary>Closes the screen, when it is on show.</summary>
    public static void Hide()
    {
        if (SingleInstance<T>.Current is { IsRunning: true } screen)
            screen.Close();
    }

    /// <summary>The one screen, for a pop-up whose template has another name.</summary>
    protected static T InstanceFrom(string template) =>
        SingleInstance<T>.GetOrCreate(() => Resources.Instantiate<T>($"DynamicUI/{template}", active: false));

    protected override void OnEnable()
    {
        SingleInstance<T>.Current ??= (T)this;
        base.OnEnable();
    }
}
