namespace Orbtrail.Menus;

/// <summary>
/// The pages that teach the game: once as the tutorial, and on request as the instructions.
/// The game server chooses between two layouts.
/// </summary>
public sealed partial class TutorialCanvas : PopupScreen
{
    public GameObject oldTutorialPanel = null!, newTutorialPanel = null!;
    public bool newTutorial;

    /// <summary>False for the instructions.</summary>
    public bool isTutorial = true;
    public Button prevButton = null!, nextButton = null!;
    public Button newPrevButton = null!, newNextButton = null!, newCloseButton = null!;
    public Button? moreInfoButton, chMoreInfoButton;

    /// <summary>The close mark, which skips the lessons from any page, and which Escape presses.</summary>
    public Button skipButton = null!;
    public int currPage;
    public List<GameObject> enTutorialPages = [], chTutorialPages = [], newTutorialPages = [];

    public Button PrevButton => newTutorial ? newPrevButton : prevButton;

    public Button NextButton => newTutorial ? newNextButton : nextButton;

    public Button CloseButton => newTutorial ? newCloseButton : closeButton!;

    /// <summary>The pages of the layout in use. Only the old one has a list for each language.</summary>
    public List<GameObject> tutorialPages => newTutorial ? newTutorialPages
        : LanguageManager.currentLanguage == LanguageId.ChineseTraditional ? chTutorialPages
        : enTutorialPages;

    private static Slots Instances => PerEngine<Slots>.Value;

    public static void ShowTutorial(bool newVersion) => Show(ref Instances._tutorial, "DynamicUI/TutorialCanvas", newVersion);

    public static void ShowInstructions(bool newVersion) =>
        Show(ref Instances._instructions, "DynamicUI/InstructionsCanvas", newVersion);

    public static void HideTutorial() => OnShow(Instances._tutorial)?.CloseTutorial();

    public static void HideInstructions() => OnShow(Instances._instructions)?.CloseInstructions();

    public void ShowNext()
    {
        var last = tutorialPages.Count - 1;
        var wasBeforeLast = currPage < last;
        TurnTo(Math.Min(currPage + 1, last));
        OfferToClose(currPage == last);

        // Close comes in the place of next, where a double click would close the pages before the last one is seen.
        if (currPage < last)
            PrevButton.GameObject.SetActive(true);
        else if (wasBeforeLast)
            this.HoldForDoubleClick(CloseButton);
    }

    public void ShowPrev()
    {
        TurnTo(Math.Max(currPage - 1, 0));
        OfferToClose(false);
        if (currPage == 0)
            PrevButton.GameObject.SetActive(false);
    }

    public void CloseTutorial() => Close(updateTutorialSettings: true);

    public void CloseInstructions() => Close(updateTutorialSettings: false);

    /// <summary>Does nothing.</summary>
    public void OnClose()
    {
    }

    /// <summary>The player has closed this version's tutorial, and the server has not answered yet.</summary>
    public static bool IsBeingRecorded => Instances.recording is { } player && player == FirebaseAuth.auth.CurrentUser;

    public void Close(bool updateTutorialSettings)
    {
        Close();
        UnbindLinks();
        if (updateTutorialSettings && FirebaseAuth.auth.CurrentUser is { } player)
            RecordVersion(player).Forget();
    }

    protected override void OnEnable()
    {
        ref var slot = ref isTutorial ? ref Instances._tutorial : ref Instances._instructions;
        if (!slot.Exists())
            slot = this;

        oldTutorialPanel.SetActive(!newTutorial);
        newTutorialPanel.SetActive(newTutorial);
        TurnTo(0);
        OfferToClose(false);
        PrevButton.GameObject.SetActive(false);
        base.OnEnable();
        Get<BackKey>()!.Button = skipButton;

        if (!newTutorial)
            FetchLinks();
    }

    protected override void OnCloseClicked() => Close(updateTutorialSettings: isTutorial);

    private static void Show(ref TutorialCanvas? slot, string template, bool newVersion)
    {
        if (!slot.Exists())
            slot = Resources.Instantiate<TutorialCanvas>(template, active: false);

        // One that is still on show starts again, as the layout may be the other one.
        slot.GameObject.SetActive(false);
        slot.newTutorial = newVersion;
        slot.Open();
    }

    // Until the reply, the local setting still names the old version. A failure leaves it so, and the tutorial comes back.
    private static async Task RecordVersion(ICloudUser player)
    {
        Instances.recording = player;
        await GameAPI.UpdateSettings("tutorial", App.Version, RememberVersion);
        if (Instances.recording == player)
            Instances.recording = null;

        static void RememberVersion() => UserDataDictionary.Settings.Tutorial = App.Version;
    }

    private static TutorialCanvas? OnShow(TutorialCanvas? canvas) => canvas.Exists() && canvas.IsRunning ? canvas : null;

    private void TurnTo(int page)
    {
        currPage = page;
        foreach (var each in enTutorialPages.Concat(chTutorialPages).Concat(newTutorialPages))
            each.SetActive(each == tutorialPages[page]);
    }

    private void OfferToClose(bool isLastPage)
    {
        NextButton.GameObject.SetActive(!isLastPage);
        CloseButton.GameObject.SetActive(isLastPage);

        // Enter presses the button that leads on, as it does a dialog's.
        (Get<BackKey>() ?? GameObject.Add(new BackKey())).Confirm = isLastPage ? CloseButton : NextButton;
    }

    private sealed class Slots
    {
        public TutorialCanvas? _tutorial, _instructions;
        public ICloudUser? recording;
    }
}
