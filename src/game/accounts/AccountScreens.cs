using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Accounts;

/// <summary>What the sign-in screen and the sign-up wizard do alike.</summary>
internal static class AccountScreens
{
    private const string UserNamePath = "settings/userName";

    public static void Shake(InputField field) => field.Shake(strength: 10, seconds: 1);

    /// <summary>The address in a field, without the blanks that a paste brings around it and that no address has.</summary>
    public static string Address(InputField field) => field.Text.Trim();

    /// <summary>
    /// A notice with a close button. Its message may come from outside, so it is never markup;
    /// the usual ones are their own language keys.
    /// </summary>
    public static void Tell(string titleKey, string? message) =>
        DialogManager.Show(GetText(titleKey), Markup.Escape(GetText(message?.TrimEnd())), GetText("Close"));

    /// <summary>After a social or Apple login: finds out, behind the overlay, whether the account has a player yet.</summary>
    public static void FindPlayer(string failureTitleKey, Action onFound, Action onMissing)
    {
        DialogManager.ShowLoading();
        FirebaseDB_Main.LoadField(UserNamePath, (userName, failure) =>
        {
            DialogManager.HideLoading();
            if (failure != null)
                MainThreadDispatcher.Invoke(() => Tell(failureTitleKey, failure.Message));
            else
                MainThreadDispatcher.Invoke(userName is string { Length: > 0 } ? onFound : onMissing);
        }).Forget();
    }
}
