namespace Orbtrail.Shell;

/// <summary>
/// Keeps a slow reply from opening a screen over, or pulling the player out of, the scene they have moved on to.
/// </summary>
public static class LateReplies
{
    /// <summary>Its scene is on show, and the player is not on the way out of it.</summary>
    public static bool IsCurrent(this Component screen) => screen.Exists() && !SceneDirector.IsChanging;

    /// <summary>A callback that drops an empty reply, and one that comes when the screen is no longer current.</summary>
    public static Action<T?> WhileCurrent<T>(this Component screen, Action<T> onReply) => reply =>
    {
        if (reply != null && screen.IsCurrent())
            onReply(reply);
    };

    /// <summary>
    /// The control that asked could still be clicked: its scene is on show and nothing that the player opened meanwhile
    /// covers it. A request sent without the loading overlay leaves the rest of its screen live while it runs.
    /// </summary>
    public static bool IsStillOffered(this Control asker) => asker.Exists() && asker.IsReachable;

    /// <summary>
    /// Opens a prompt that the screen brings up by itself once nothing covers <paramref name="screen"/>: a pop-up, dialog or
    /// video that the player opened while the reply was on its way stays on top, and the prompt follows when it closes.
    /// </summary>
    public static void ShowWhenUncovered(this Component owner, Control? screen, Action show) =>
        owner.StartRoutine(ShowOnceUncovered(owner, screen, show));

    private static IEnumerator<Wait> ShowOnceUncovered(Component owner, Control? screen, Action show)
    {
        yield return Wait.Until(() => owner.IsCurrent() && (screen == null || screen.IsStillOffered()) && !IsPopupOpen());
        show();
    }

    // Also one that was opened in this very frame, and does not cover anything yet.
    private static bool IsPopupOpen() =>
        GameObject.FindAll<PopupScreen>().Any(popup => popup.GameObject.ActiveInScene && popup.fadeGroup?.Interactable != false);
}
