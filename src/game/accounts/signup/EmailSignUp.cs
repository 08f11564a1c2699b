/*
 * Checks the address and the password as they are typed, and makes the account once both pass.
 * Each check stores a passing value in GameUser.User, and CreateUser reads it from there, not from
 * the fields, together with the name chosen in an earlier step. When the account exists, the code
 * cleans the cache, starts the registration with the game server and saves the cache, and only
 * then moves on to loading.
 */
using RegExCheckEmail;

namespace Orbtrail.Accounts;

/// <summary>The wizard's last step: an address and a password, and the account that is made from them.</summary>
public sealed class EmailSignUp : CheckedForm
{
    /// <summary>
    /// Both limits are inclusive: 5 and 18 characters pass, 4 and 19 don't.
    /// </summary>
    private const int ShortestPassword = 5;
    private const int LongestPassword = 18;
    private const string FaultKey = "signup.emailError1";

    public InputField emailInput = null!;
    public InputField passwordInput = null!;
    public Image emailErrorIcon = null!;
    public Image passwordErrorIcon = null!;

    /// <summary>
    /// Each event checks one field, but the button needs both, so the last verdict on each is
    /// remembered here.
    /// </summary>
    private bool emailPass;
    private bool passwordPass;

    public void CheckEmailError(string text) => CheckAddress(text, isFinished: true);

    public void CheckPasswordError(string text) => CheckPassword(text, isFinished: true);

    /// <summary>
    /// Relies on the button being usable only while both checks pass; then the stored account and
    /// password match what the fields show.
    /// </summary>
    public void CreateUser()
    {
        var user = GameUser.User;
        DialogManager.ShowLoading();
        Log.Info($"Trying to create new user 1 (CreateUser) : {UserDataDictionary.Settings.Email} {user.account}");
        Log.Info($"Current UID : {FirebaseAuth.UID}");
        FirebaseAuth.CreateUser(user.account, user.password, user.username, OnAccountCreated);
    }

    protected override void OnEnable()
    {
        emailInput.EditEnded += CheckEmailError;
        emailInput.Changed += OnAddressTyped;
        passwordInput.EditEnded += CheckPasswordError;
        passwordInput.Changed += OnPasswordTyped;
        nextButton.Clicked += CreateUser;

        nextButton.Interactable = false;
        ClearMark(emailErrorIcon);
        ClearMark(passwordErrorIcon);
        // On a return visit the fields may still hold text, so they are judged again; otherwise
        // the button would stay shut over good entries until the player typed.
        if (canCheckError)
        {
            CheckEmailError(emailInput.Text);
            CheckPasswordError(passwordInput.Text);
        }
    }

    protected override void OnDisable()
    {
        emailInput.EditEnded -= CheckEmailError;
        emailInput.Changed -= OnAddressTyped;
        passwordInput.EditEnded -= CheckPasswordError;
        passwordInput.Changed -= OnPasswordTyped;
        nextButton.Clicked -= CreateUser;
    }

    private void OnAddressTyped(string text) => CheckAddress(text, isFinished: false);

    private void OnPasswordTyped(string text) => CheckPassword(text, isFinished: false);

    private void CheckAddress(string text, bool isFinished)
    {
        var address = text.Trim();
        emailPass = CheckEmail.IsEmail(address) && EmailAddress.IsFit(address);
        if (emailPass)
            GameUser.User.account = address;
        ShowVerdict(emailInput, emailErrorIcon, emailPass, isFinished);
    }

    private void CheckPassword(string text, bool isFinished)
    {
        // The password isn't trimmed, so spaces count towards its length and are kept.
        passwordPass = text.Length is >= ShortestPassword and <= LongestPassword;
        if (passwordPass)
            GameUser.User.password = text;
        ShowVerdict(passwordInput, passwordErrorIcon, passwordPass, isFinished);
    }

    /// <summary>A text that is still being typed can pass, but isn't called wrong yet.</summary>
    private void ShowVerdict(InputField field, Image icon, bool passes, bool isFinished)
    {
        if (passes)
            MarkRight(icon);
        else if (isFinished)
            MarkWrong(icon, field, FaultKey);
        else
            ClearMark(icon);

        // The message is cleared only when both fields pass. If the address is wrong and the
        // password then turns right, the message about the address has to stay.
        nextButton.Interactable = emailPass && passwordPass;
        if (nextButton.Interactable)
            errorText.Text = "";
    }

    private void OnAccountCreated(bool success, string? message)
    {
        // Only a failure hides the overlay here. After a success it stays up until OnCacheSaved,
        // so that the player can't press the button again during the save.
        if (!success)
        {
            DialogManager.HideLoading();
            AccountScreens.Tell("Error", message);
            return;
        }

        // The order matters. StartForEmailAccount reads the account from GameUser.User, so the
        // social details must go first. The cache is cleaned before the registration starts,
        // because its success callback writes the new profile into the records, and a later
        // cleaning could wipe it. The save doesn't wait for the game server; code that needs the
        // outcome awaits PlayerCreation.Settled.
        GameUser.User.ForgetSocialAccount(AccountScreens.Address(emailInput));
        FirebaseDB_Cache.CleanCache();
        PlayerCreation.StartForEmailAccount();
        FirebaseDB_Cache.SaveCache(OnCacheSaved).Forget();
    }

    private static void OnCacheSaved(bool success, Exception? failure)
    {
        DialogManager.HideLoading();
        if (failure == null)
            SignUpController.MoveToLoading();
        else
            DialogManager.ShowTexts("Error", "signup.error1", "Close");
    }
}
