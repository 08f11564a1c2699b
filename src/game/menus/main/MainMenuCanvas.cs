namespace Orbtrail.Menus;

/// <summary>The hub: it opens the pop-ups, and starts the two roads into a match.</summary>
public sealed class MainMenuCanvas : Component
{
    public Button charactersngs = null!, settings = null!;
    public Button? aracade, practice;
    public List<Button> shopButtons = [];
    public Button leaderboard = null!;
    public Button? watchAd;
    public Button info = null!;
    public Button? inventoryButton, contactInfoButton, supportButton, grabCharmButton;

    private readonly SingleRequest opening = new();
    private readonly SingleRequest wallet = new();
    private bool isEnteringLeague;

    private IEnumerable<(Button? Button, Action Action)> Bindings =>
    [
        .. shopButtons.Select(button => ((Button?)button, (Action)GoToShop)),
        (settings, GoToSettings),
        (charactersngs, GoToCharacters),
        (leaderboard, GoToLeaderBoard),
        (info, GoToInstructions),
        (inventoryButton, GoToInventory),
        (grabCharmButton, GoToGrabCharmsInventory),
        (contactInfoButton, GoToWallet),
        (supportButton, OnEmailClick),
    ];

    public void GoToShop() => ShopCanvas.Show();

    public void GoToSettings() => SettingCanvas.Show();

    /// <summary>Does nothing: characters are chosen on the way into a match.</summary>
    public void GoToCharacters()
    {
    }

    public void GoToLeaderBoard() => LeaderboardPanel.Show();

    public void OnEmailClick() => ContactSupportCanvas.Show();

    public void GoToInstructions() =>
        opening.SendBehindOverlay(() => GameAPI.GetInfoVersion(this.WhileCurrent<bool>(TutorialCanvas.ShowInstructions), null));

    public void GoToInventory() => OpenInventory(
        GameAPI.GetInventory,
        found => InventoryCanvas.Show(InventoryType.LuckyCharms, found.tickets, found.inventorySize));

    public void GoToGrabCharmsInventory() => OpenInventory(
        GameAPI.GetGrabCharmsInventory,
        found => InventoryCanvas.Show(InventoryType.GrabCharms, found.charms, found.inventorySize));

    /// <summary>The wallet is asked for. It opens without the overlay, so its button shows the wait.</summary>
    public bool IsOpeningWallet => wallet.IsUnderWay;

    public void GoToWallet() =>
        wallet.Send(() => GameAPI.GetWalletInfo(this.WhileCurrent<WalletInfo>(OpenWalletStillAskedFor), null));

    /// <summary>The league's configuration is fetched. That goes without the overlay, so the league road shows the wait.</summary>
    public bool IsEnteringLeague => isEnteringLeague;

    public void GotoPractice() => ChooseCharacter(isLeague: false);

    public void GoToArcade()
    {
        if (!App.HasNetwork)
        {
            ShowOffline();
        }
        else if (!isEnteringLeague)
        {
            // Only one fetch runs at a time, so the second half of a double click would be reported as a lost connection.
            isEnteringLeague = true;
            FirebaseRemoteConfig.FetchRemote(OnLeagueFetched);
        }
    }

    protected override void OnEnable()
    {
        contactInfoButton?.GameObject.SetActive(!FirebaseRemoteConfig.IsRedeemHidden);
        foreach (var (button, action) in Bindings)
            button?.Clicked += action;
    }

    protected override void OnStart()
    {
        DialogManager.HideLoading();
        BacgroundMusicHandler.instance?.PlayNormal();
    }

    protected override void OnDisable()
    {
        foreach (var (button, action) in Bindings)
            button?.Clicked -= action;
    }

    private static void ChooseCharacter(bool isLeague)
    {
        CharactersListController.isLeague = isLeague;
        AnimToScene.ScaleOutThenLoad(CharactersListController.SceneName);
    }

    private static void ShowOffline() => DialogManager.ShowTexts("Error", "Error.NoInternet");

    // The wallet opens without the loading overlay, so the player may have opened another screen while it was asked for.
    private void OpenWalletStillAskedFor(WalletInfo wallet)
    {
        if (contactInfoButton == null || contactInfoButton.IsStillOffered())
            ContactInfoCanvas.Show(wallet.usd, wallet.minRedeem, wallet.email);
    }

    // The road doesn't follow a player who has opened another screen meanwhile. A request that is still under way behind the
    // loading overlay gives way to it, as it gives way to any change of scene.
    private bool HasOpenedAnotherScreen() => aracade is { } road && !road.IsStillOffered() && !DialogManager.IsLoading;

    // The pouch shows the server's count, which a guest on another device may have changed since the download. The counter
    // follows it, so that a charm used here is taken from the count that the server holds.
    private void OpenInventory(Func<Action<Inventory?>, Action, Task> request, Action<Inventory> show) =>
        opening.SendBehindOverlay(() => request(this.WhileCurrent<Inventory>(found =>
        {
            UserDataDictionary.Stats.TotalTickets = found.tickets;
            show(found);
        }), InventoryCanvas.ShowOutOfStock));

    private void OnLeagueFetched(bool success, string? message)
    {
        isEnteringLeague = false;

        if (!this.IsCurrent() || HasOpenedAnotherScreen())
            return;

        if (!success)
        {
            ShowOffline();
            return;
        }

        Log.Info($"Fetch remote config data : {success} message : {message}");
        MainThreadDispatcher.Invoke(() => ChooseCharacter(isLeague: true), 0);
    }
}
