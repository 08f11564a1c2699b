namespace Orbtrail.Shell;

/// <summary>The modal dialogs and the loading overlay of every scene. Its texts arrive translated.</summary>
public sealed class DialogManager : Component
{
    public DialogPanel template = null!;
    public GameObject loadingPanel = null!;
    public Image recastBlocker = null!;

    /// <summary>Whether the loading overlay is up.</summary>
    public static bool IsLoading => SingleInstance<DialogManager>.Current?.loadingPanel.Active ?? false;

    private static DialogManager instance => SingleInstance<DialogManager>.GetOrCreate(
        static () => Resources.LoadTemplate("DynamicUI/DialogManagerCanvas").SurviveScenes().Require<DialogManager>());

    /// <summary>A dialog with one button and a close mark; only the button runs the action.</summary>
    public static DialogPanel Show(
        string? title, string? message, string? cancelButtonTitle = null, Action? onCancelCallback = null) =>
        NewPanel(title, message).WithCancel(cancelButtonTitle, onCancelCallback).WithCloseMark().Open();

    /// <summary>A dialog with a confirm button and, when it has a title, a cancel button.</summary>
    public static DialogPanel ShowConfirmDialog(
        string? title,
        string? message,
        string? confirmButtonTitle,
        string? cancelButtonTitle,
        Action? onConfirmCallback = null,
        Action? onCancelCallback = null)
    {
        var panel = NewPanel(title, message).WithConfirm(confirmButtonTitle, onConfirmCallback);
        return (string.IsNullOrEmpty(cancelButtonTitle) ? panel : panel.WithCancel(cancelButtonTitle, onCancelCallback)).Open();
    }

    /// <summary>A dialog that can't be closed.</summary>
    public static DialogPanel ShowBlocker(string? title, string? message) => NewPanel(title, message).Open();

    /// <summary>A one-button notice from two language keys.</summary>
    public static DialogPanel ShowTexts(string titleKey, string messageKey, string? buttonKey = null, Action? onButton = null) =>
        Show(
            LanguageManager.GetText(titleKey), LanguageManager.GetText(messageKey), LanguageManager.GetText(buttonKey), onButton);

    /// <summary>Tells the player that a request failed.</summary>
    public static void ShowConnectionError() => ShowTexts("Error", "ConnectToServerError");

    /// <summary>Raises the overlay in the next frame. Any thread may call this.</summary>
    public static void ShowLoading() => MainThreadDispatcher.Invoke(static () => instance.SetLoading(true));

    /// <summary>Lowers the overlay in the next frame, however often it was raised. Any thread may call this.</summary>
    public static void HideLoading() => MainThreadDispatcher.Invoke(static () => instance.SetLoading(false));

    /// <summary>Keeps the overlay up until the operation ends in any way, and through a scene change under way then.</summary>
    public static void ShowLoadingDuring(Task operation)
    {
        ShowLoading();
        LowerAfterwards().Forget();

        async Task LowerAfterwards()
        {
            try
            {
                await operation;
            }
            finally
            {
                SceneDirector.AfterLeaving(HideLoading);
            }
        }
    }

    /// <summary>Hosts a whole screen, which has a canvas of its own. It then survives scene changes.</summary>
    public static void ShowCustomDialog(RectTransform? dialog, Vector2? scale = null)
    {
        if (dialog == null)
            return;

        dialog.GameObject.SetParent(instance);
        dialog.LocalScale = scale ?? Vector2.One;
        dialog.AnchoredPosition = Vector2.Zero;
        dialog.GameObject.SetActive(true);
    }

    /// <summary>Takes away what would outlast the scene: the overlay, hosted screens, and every dialog but a blocker.</summary>
    public static void Clear()
    {
        HideLoading();
        foreach (var screen in instance.GetAll<PopupScreen>().ToArray())
            screen.GameObject.Destroy();
        foreach (var dialog in instance.GetAll<DialogPanel>().Where(dialog => !dialog.IsBlocker))
            dialog.Close();
    }

    public static bool HasDialog(RectTransform? dialog) => dialog?.GameObject.GetInParents<DialogManager>() != null;

    private static DialogPanel NewPanel(string? title, string? message)
    {
        var panel = instance.template.Copy();
        panel.GameObject.SetParent(instance.template.GameObject.Parent!);
        (panel.titleTxt.Text, panel.messageTxt.Text) = (title ?? "", message ?? "");
        return panel;
    }

    private void SetLoading(bool loading)
    {
        recastBlocker.GameObject.SetActive(loading);
        loadingPanel.SetActive(loading);
    }
}
