/*
 * Copies the player's records to the labels and keeps them current by polling, since nothing here
 * listens for changes. Enabling the panel refreshes it at once and starts a routine that repeats
 * the copy until disabling stops it. A logout passes through a question and a save of the cache
 * before SignOutSteps takes over, because that step cleans the cache.
 */
using System.Globalization;
using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Accounts;

/// <summary>The player's name, rank, experience, flag and best score, and the way to log out.</summary>
public sealed class UserPanel : Component
{
    private const float FirstRefreshSeconds = 1;
    private const float RefreshSeconds = 0.5f;

    public Image rankImage = null!;
    public Image flag = null!;
    public Label nameTxt = null!;
    public Label highScoreTxt = null!;
    public Label xp = null!;
    public Button? logoutButton;

    public void Setup() => RefreshData();

    public void RefreshData()
    {
        var (settings, stats) = (UserDataDictionary.Settings, UserDataDictionary.Stats);
        nameTxt.Text = settings.UserName;
        xp.Text = GetTextFormat("menu.xp", "\n", stats.XP);
        flag.Sprite = NetworkUtils.GetCountry(settings.UserFlag);
        highScoreTxt.Text = stats.AllTimeHighScore.ToString(CultureInfo.InvariantCulture);
        rankImage.Sprite = RankingCollection.GetCurentRankSprite();
    }

    /// <summary>Asks first.</summary>
    public void Logout() => Ask(
        "Confirmlogout", GetTextFormat("LogoutMsg", "\n", Markup.Escape(UserDataDictionary.Settings.UserName), "\n"), LogoutUser);

    /// <summary>Saves what is unsaved and signs out; when the save fails, the player decides.</summary>
    public void LogoutUser() => FirebaseDB_Cache.SaveCache((_, failure) =>
    {
        // Comes before either outcome, so that the overlay doesn't stay over the question asked
        // after a failed save.
        DialogManager.HideLoading();
        if (failure == null)
            SignOutSteps.Run(this);
        else
            Ask("Error", GetText("logout.error"), () => SignOutSteps.Run(this));
    }).Forget();

    protected override void OnEnable()
    {
        RefreshData();
        logoutButton?.Clicked += Logout;
        StartRoutine(KeepRefreshing());
    }

    protected override void OnDisable()
    {
        // KeepRefreshing loops without an end of its own, so this is what ends it.
        StopAllRoutines();
        logoutButton?.Clicked -= Logout;
    }

    private static void Ask(string titleKey, string message, Action onYes) =>
        DialogManager.ShowConfirmDialog(GetText(titleKey), message, GetText("Yes"), GetText("No"), onYes);

    private IEnumerator<Wait> KeepRefreshing()
    {
        // OnEnable has just refreshed the labels, so the first repeat waits a full second; the
        // later ones follow every half second.
        yield return Wait.Seconds(FirstRefreshSeconds);
        while (true)
        {
            RefreshData();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
