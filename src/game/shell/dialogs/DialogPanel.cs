namespace Orbtrail.Shell;

/// <summary>One dialog on screen. It animates on real time, so it also works while the game is paused.</summary>
public sealed class DialogPanel : Component
{
    /// <summary>How much of its box a message may leave empty below it.</summary>
    private const float MostEmptyHeight = 100;

    public Ease inEase = Ease.OutBounce;
    public Ease outEase = Ease.Linear;
    public float inDuration = 0.5f;
    public float outDuration = 0.3f;
    public GameObject panel = null!;
    public Image inputBlockerBG = null!;
    public Label titleTxt = null!;
    public Label messageTxt = null!;
    public Button cancelButton = null!;
    public Button confirmButton = null!;
    public ScrollView messageScrollView = null!;
    public Label cancelButtonTitleTxt = null!;
    public Label confirmButtonTitleTxt = null!;
    public GameObject buttonGroup = null!;
    public Button roundCloseButton = null!;

    private Tween? opening;

    public bool IsClosing { get; private set; }

    /// <summary>It has no button, so the player can't get past it.</summary>
    internal bool IsBlocker => !cancelButton.GameObject.Active && !buttonGroup.Active;

    public DialogPanel SetInEase(Ease ease) => Having(() => inEase = ease);

    public DialogPanel SetOutEase(Ease ease) => Having(() => outEase = ease);

    public DialogPanel SetInDuration(float seconds) => Having(() => inDuration = seconds);

    public DialogPanel SetOutDuration(float seconds) => Having(() => outDuration = seconds);

    public DialogPanel RemoveCloseEventToCancelButton() => Having(() => cancelButton.Clicked -= Close);

    public DialogPanel RemoveCloseEventToConfirmButton() => Having(() => confirmButton.Clicked -= Close);

    public void Close()
    {
        if (!GameObject.ActiveInScene || IsClosing)
            return;

        // A second press while it closes would run the action again, and buy twice.
        IsClosing = true;
        Require<CanvasGroup>().Interactable = false;

        opening?.Kill();
        inputBlockerBG.FadeTo(0, outDuration).Unscaled();
        panel.ScaleTo(0, outDuration).Eased(outEase).Unscaled().OnComplete(() =>
        {
            PlayfieldBlocker.Set(false);
            inputBlockerBG.GameObject.SetActive(false);
            GameObject.Destroy();
        });
    }

    internal DialogPanel WithCancel(string? title, Action? action) =>
        Offer(cancelButton.GameObject, cancelButton, cancelButtonTitleTxt, title, action);

    internal DialogPanel WithConfirm(string? title, Action? action) =>
        Offer(buttonGroup, confirmButton, confirmButtonTitleTxt, title, action);

    internal DialogPanel WithCloseMark() => Having(() => roundCloseButton.GameObject.SetActive(true));

    internal DialogPanel Open()
    {
        // Escape takes the way out that leaves things as they were: the close mark, or else the cancel button. Enter takes
        // the dialog's answer: its confirm button, or else its one button.
        var (cancel, confirm) = (cancelButton.GameObject.Active ? cancelButton : null, buttonGroup.Active ? confirmButton : null);
        var keys = Get<BackKey>() ?? GameObject.Add(new BackKey());
        (keys.Button, keys.Confirm) = (roundCloseButton.GameObject.Active ? roundCloseButton : cancel, confirm ?? cancel);
        GameObject.SetActive(true);
        PlayfieldBlocker.Set(true);

        var (dimmed, scale) = (inputBlockerBG.Alpha, panel.Transform.LocalScale);
        (inputBlockerBG.Alpha, panel.Transform.LocalScale) = (0, Vector2.Zero);
        inputBlockerBG.GameObject.SetActive(true);
        opening = new Sequence(this)
            .Append(inputBlockerBG.FadeTo(dimmed, inDuration))
            .Join(panel.ScaleTo(scale, inDuration).Eased(inEase).OnUpdate(SettleMessage))
            .Unscaled();
        return this;
    }

    protected override void OnCreate()
    {
        foreach (var button in (Button[])[cancelButton, confirmButton, roundCloseButton])
            button.Clicked = Close + button.Clicked;
    }

    private void SettleMessage()
    {
        if (messageScrollView.Rect.Size.Y - messageTxt.Rect.Size.Y > MostEmptyHeight)
            messageTxt.Text = "\r\n" + messageTxt.Text;
        messageScrollView.Position = 1;
    }

    private DialogPanel Offer(GameObject holder, Button button, Label label, string? title, Action? action)
    {
        label.Text = title ?? "";
        button.Clicked += action;
        holder.SetActive(true);
        return this;
    }

    private DialogPanel Having(Action change)
    {
        change();
        return this;
    }
}
