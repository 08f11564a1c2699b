using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Menus;

/// <summary>The wallet: the dollar balance, the payment address and the cash-outs.</summary>
public sealed class ContactInfoCanvas : PopupScreen<ContactInfoCanvas>
{
    /// <summary>Cents that were added up as floats can fall this short of a whole amount.</summary>
    private const float Tolerance = 0.00001f;

    public Button saveButton = null!, editButton = null!;
    public Button? redeemButton100, redeemButton50, redeemButton10;
    public InputField emailInputField = null!;
    public Label? balanceText;
    public float usdBalance;
    public float usdMinRedeem;

    private readonly SingleRequest request = new();

    protected override bool IsDisposable => true;

    private static string StoredAddress => UserDataDictionary.Settings.SecondEmail;

    /// <summary>Guests share one account, for which the server keeps no payment address and makes no cash-out.</summary>
    private static bool IsGuest => SingInController.isGuestUser;

    /// <summary>
    /// The field holds another address than the one that cash-outs are paid to. Until it is saved, a cash-out would go to the
    /// old one while the new one is on show.
    /// </summary>
    private bool HasUnsavedAddress =>
        StoredAddress != "" && emailInputField.Interactable && emailInputField.Text.Trim() != StoredAddress;

    /// <summary>The field shows the stored setting, whatever <paramref name="email"/> says.</summary>
    public static void Show(float usd, float minRedeem, string? email)
    {
        var wallet = Instance;
        wallet.usdMinRedeem = minRedeem;
        wallet.ShowBalance(usd);
        wallet.Open();
    }

    /// <summary>True for a bare address: no display name, and no spaces around it.</summary>
    public static bool IsValidEmail(string email) => ContactSupportCanvas.IsValidEmail(email);

    public static float redeemTypeToAmount(RedeemTypes redeemType) => redeemType.Dollars();

    public void Redeem(RedeemTypes redeemType)
    {
        var amount = redeemTypeToAmount(redeemType);
        if (StoredAddress == "")
            ShowError("Failed! Please enter your missing PayPal email address.");
        else if (amount - usdBalance > Tolerance)
            ShowError("Failed! You don't have {0}", Purse.Dollars(amount));
        else
            request.SendBehindOverlay(() => CashOut(redeemType));
    }

    protected override void OnStart()
    {
        redeemButton100?.Clicked += () => Redeem(RedeemTypes.Hundred);
        redeemButton50?.Clicked += () => Redeem(RedeemTypes.Fifty);
        redeemButton10?.Clicked += () => Redeem(RedeemTypes.Ten);
        emailInputField.Text = StoredAddress;
        emailInputField.Submitted = Save;
        emailInputField.Changed = _ => LetCashOutsWaitForSave();
        editButton.Clicked += Edit;
        saveButton.Clicked += Save;
        SetEditable(StoredAddress == "");
    }

    // A cash-out whose reply was lost may have been made all the same. Until the wallet shows what the server holds, a
    // second press would cash out twice.
    private async Task CashOut(RedeemTypes redeemType)
    {
        if (!await GameAPI.RedeemBalance((int)redeemType, OnRedeemed, OnRedeemFailed))
            await GameAPI.GetWalletInfo(this.WhileCurrent<WalletInfo>(TakeBalance), null);
    }

    private static void ShowError(string key, params object[] values) =>
        DialogManager.Show(GetText("Error"), GetTextFormat(key, values));

    private static void OnRedeemFailed() => ShowError("Failed to redeem!");

    private void Edit()
    {
        SetEditable(true);
        emailInputField.Focus();

        // Save and Edit come in each other's place, where the second click of a double click would undo the first.
        this.HoldForDoubleClick(saveButton);
    }

    private void Save()
    {
        var address = emailInputField.Text.Trim();
        if (!IsValidEmail(address))
            ShowError("Invalid Email format");
        else if (address == StoredAddress)
            ShowSaved(address);
        else
            request.SendBehindOverlay(() => GameAPI.UpdateSettings("secondEmail", address, () => OnSaved(address), OnSaveFailed));

        static void OnSaveFailed() => ShowError("Failed to save an email");
    }

    private void OnSaved(string address)
    {
        UserDataDictionary.Settings.SecondEmail = address;
        ShowSaved(address);
    }

    // The field shows the address as it was kept, without the spaces that were typed or pasted around it.
    private void ShowSaved(string address)
    {
        emailInputField.Text = address;
        SetEditable(false);
        this.HoldForDoubleClick(editButton);
    }

    private void SetEditable(bool editable)
    {
        emailInputField.Interactable = editable && !IsGuest;
        saveButton.Interactable = editButton.Interactable = !IsGuest;
        saveButton.GameObject.SetActive(editable);
        editButton.GameObject.SetActive(!editable);
        LetCashOutsWaitForSave();
    }

    /// <summary>
    /// As the field is typed in, made editable or saved: the cash-outs wait while it holds an unsaved address. A guest's stay
    /// off.
    /// </summary>
    private void LetCashOutsWaitForSave()
    {
        var canCashOut = !IsGuest && !HasUnsavedAddress;
        redeemButton10?.Interactable = canCashOut;
        redeemButton50?.Interactable = canCashOut;
        redeemButton100?.Interactable = canCashOut;
    }

    private void OnRedeemed(WalletInfo? wallet)
    {
        if (wallet == null)
        {
            OnRedeemFailed();
            return;
        }

        DialogManager.ShowTexts("Success", "Redeem request sent. Our support team will contact you.");
        var items = UserDataDictionary.Items;
        items.Coins = Amounts.Add(items.Coins, wallet.coins);
        items.Gems = Amounts.Add(items.Gems, wallet.gems);
        TakeBalance(wallet);
    }

    private void TakeBalance(WalletInfo wallet)
    {
        UserDataDictionary.Items.Usd = wallet.usd;
        ShowBalance(wallet.usd);
    }

    private void ShowBalance(float usd)
    {
        usdBalance = usd;
        balanceText?.Text = Purse.Dollars(usd);
    }
}
