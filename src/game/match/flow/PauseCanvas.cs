/*
 * Stops a level's time while the pop-up is open, and leads on to the same match again or to a
 * menu. Show stops time before opening, and Close sets it running before the base class closes.
 * Restart and GotoMenu first let InGame settle a match that is already over, then hand Close the
 * scene change as its onDone.
 */
namespace Orbtrail.Match;

/// <summary>The pause pop-up. It stops a level; a league match goes on behind it.</summary>
public sealed class PauseCanvas : PopupScreen<PauseCanvas>
{
    public Button retryButton = null!;

    public static void Show()
    {
        SetTimeScale(0);
        Instance.Open();
    }

    /// <summary>Closes the pop-up for a result panel, unless the player's own choice is closing it already.</summary>
    internal static void GiveWay()
    {
        if (SingleInstance<PauseCanvas>.Current is { fadeGroup.Interactable: true })
            Hide();
    }

    public override void Close(Action? onDone = null, Action? onPreClose = null)
    {
        SetTimeScale(1);
        base.Close(onDone, onPreClose);
    }

    public void Restart()
    {
        // Comes before Close because PlayLevelAgain reads Outcome, which a win handed over here
        // sets to Won.
        InGame.OfScene?.SettleEndedMatch();
        Close(CharactersListController.isLeague ? EnterLeagueAgain : PlayLevelAgain);
    }

    public void GotoMenu() => GotoMenu(null);

    public void GotoMenu(Action? onDone)
    {
        InGame.OfScene?.SettleEndedMatch();
        Close(() =>
        {
            AnimToScene.ScaleOutThenLoad(MatchNames.MenuOf(SceneDirector.ActiveScene), beforeSceneActive: AdsManager.ShowIntentional);
            onDone?.Invoke();
        });
    }

    protected override void OnEnable()
    {
        retryButton.GameObject.SetActive(!CharactersListController.isLeague);
        base.OnEnable();
        PlayfieldBlocker.Set(true);
    }

    protected override void PutAway()
    {
        base.PutAway();
        PlayfieldBlocker.Set(false);
    }

    private static void SetTimeScale(float scale)
    {
        if (!CharactersListController.isLeague)
            Time.Scale = scale;
    }

    private static void LoadSceneAgain() => SceneDirector.Load(SceneDirector.ActiveScene);

    /// <summary>
    /// A won level reloads only after ReopenLevel has awaited the win's report and got a new start;
    /// a lost or undecided one reloads directly.
    /// </summary>
    private static void PlayLevelAgain()
    {
        if (InGame.OfScene is { Outcome: MatchOutcome.Won } flow)
            DialogManager.ShowLoadingDuring(flow.ReopenLevel(LoadSceneAgain));
        else
            LoadSceneAgain();
    }

    private static void EnterLeagueAgain() => GameAPI.StartSurvival(
        coins =>
        {
            // The reply's total replaces the local balance, not adds to it.
            UserDataDictionary.Items.Coins = coins;
            LoadSceneAgain();
        },
        () => Purse.ShowNotEnough(Currency.COINS)).Forget();
}
