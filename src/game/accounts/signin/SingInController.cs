/*
 * Signs the player in by one of three roads and then leaves for the next scene. The e-mail and
 * guest roads meet in SignIn and end in OnSignInEnded, which loads the data or shows an error. The
 * social road ends in OnSocialLoginEnded, where a lookup of the player decides between loading and
 * the sign-up wizard. The guest flag is shared with other code: enabling this screen clears it, a
 * successful guest sign-in sets it, and LoginHandler reads it to let guests play on many devices.
 */
using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Accounts;

/// <summary>The sign-in screen: by e-mail, as the shared guest or through the social network, and the password reset.</summary>
public sealed class SingInController : Component
{
    public List<GameObject> characteresList = [];
    public InputField email = null!;
    public InputField password = null!;
    public Button emailLoginBtn = null!;
    public Button facebookLoginBtn = null!;
    public Button forgotPasswordBtn = null!;

    /// <summary>The signed-in account is the one that all guests share.</summary>
    public static bool isGuestUser
    {
        // The flag is held outside the component, so it outlasts this screen and can still be read
        // when the game's later scenes run.
        get => PerEngine<State>.Value.IsGuest;
        set => PerEngine<State>.Value.IsGuest = value;
    }

    public static void ShakeInputFiled(InputField input) => AccountScreens.Shake(input);

    /// <summary>Does nothing: Apple accounts sign in through the sign-up wizard.</summary>
    public static void AppleLogin()
    {
    }

    public void EmailLogin()
    {
        isGuestUser = false;
        // The check stops at the first empty field, so with both empty only the e-mail field
        // shakes. Neither case reaches the server or shows the overlay.
        if (!IsFilledIn(email, Address) || !IsFilledIn(password, password.Text))
            return;

        DialogManager.ShowLoading();
        SignIn(Address, password.Text, OnSignInEnded);
    }

    public void GuestLogin()
    {
        DialogManager.ShowLoading();
        // Unlike the other roads, this one leaves the flag alone until the answer: SignInAsGuest
        // raises it on success.
        SignInAsGuest(OnSignInEnded);
    }

    public void FacebookLogin()
    {
        isGuestUser = false;

        // No overlay covers this road, and another one taken meanwhile would end up with this one's account.
        Get<CanvasGroup>()?.BlocksPointer = false;
        // The answer goes through the dispatcher before it touches the screen, because
        // OnSocialLoginEnded changes dialogs and scenes.
        FirebaseAuth.FacebookSigninOrSignup((success, _) => MainThreadDispatcher.Invoke(() => OnSocialLoginEnded(success)));
    }

    public void ForgotPassword()
    {
        isGuestUser = false;
        if (!IsFilledIn(email, Address))
            return;

        // The address is typed by the player and lands in a text that may hold markup, so it is
        // escaped for the message. The mail itself gets the plain address.
        DialogManager.ShowConfirmDialog(
            GetText("signin.forgotPassword.title"),
            GetTextFormat("signin.forgotPassword.msg", "\n", "\n", Markup.Escape(Address)),
            GetText("Send"),
            GetText("Cancel"),
            () => SendResetMail(Address));
    }

    internal static void SignInAsGuest(Action<bool> onEnded)
    {
        var guest = App.Settings<GuestAccount>(GuestAccount.Section);
        SignIn(guest.Email, guest.Password, success =>
        {
            // A failed attempt leaves the flag as it was, and a successful one sets it. It is set
            // before the callback, so that whatever the callback starts already sees a guest.
            isGuestUser |= success;
            onEnded(success);
        });
    }

    protected override void OnEnable()
    {
        isGuestUser = false;
        emailLoginBtn.Clicked += EmailLogin;
        facebookLoginBtn.Clicked += FacebookLogin;
        forgotPasswordBtn.Clicked += ForgotPassword;
    }

    protected override void OnStart()
    {
        // Whichever characters the scene left active are switched off first, so that only the
        // picked one shows.
        characteresList.ForEach(character => character.SetActive(false));
        Chance.Pick(characteresList).SetActive(true);
    }

    protected override void OnDisable()
    {
        emailLoginBtn.Clicked -= EmailLogin;
        facebookLoginBtn.Clicked -= FacebookLogin;
        forgotPasswordBtn.Clicked -= ForgotPassword;
    }

    private string Address => AccountScreens.Address(email);

    private static bool IsFilledIn(InputField field, string text)
    {
        if (text == "")
            ShakeInputFiled(field);
        return text != "";
    }

    private static void SignIn(string address, string secret, Action<bool> onEnded) =>
        FirebaseAuth.Signin(address, secret, (success, _) =>
        {
            // Runs before the callback, so that the next scene doesn't find a social account left
            // from an earlier attempt. A failed sign-in leaves those details untouched.
            if (success)
                GameUser.User.ForgetSocialAccount();
            onEnded(success);
        });

    private void OnSignInEnded(bool success)
    {
        DialogManager.HideLoading();
        if (success)
            MoveTo(StartScenes.LoadData);
        else
            DialogManager.ShowTexts("Error", "Error.invalidUsername", "Close");
    }

    private void OnSocialLoginEnded(bool success)
    {
        // Undoes the block set in FacebookLogin. It must happen on failure too, or the player
        // would face an error and then a screen that takes no clicks.
        Get<CanvasGroup>()?.BlocksPointer = true;
        DialogManager.HideLoading();
        // Being signed in to the social network doesn't prove that a player exists in the game, so
        // there are two ways on: to the data of a known player, or to the wizard.
        if (success)
            AccountScreens.FindPlayer("signin.fbFailed", () => MoveTo(StartScenes.LoadData), () => MoveTo(StartScenes.SignUp));
        else
            DialogManager.ShowTexts("Error", "signin.fbFailedTryGain", "Close");
    }

    // No overlay covers the wait, so the field may hold another address by the answer.
    private static void SendResetMail(string address) => FirebaseAuth.SendPasswordResetEmail(address, (success, message) =>
    {
        if (success)
            AccountScreens.Tell("Done", GetTextFormat("SignIn.DoneMsg", address));
        else
            AccountScreens.Tell("Error", message);
    });

    private void MoveTo(string scene) => AnimToScene.ScaleOutThenLoad(scene, [this]);

    private sealed class State
    {
        public bool IsGuest;
    }
}
