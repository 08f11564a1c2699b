/*
 * Wires a panel's buttons to the sign-in, sign-out, upload and download calls and shows the
 * current UID. OnCreate sets up the database and then the sign-in before it tries a first
 * download; OnStart shows the UID, hooks up the buttons and begins to watch the sign-in client.
 * From then on AuthStateChanged refreshes the UID label. Watch keeps watchedClient as the single
 * client whose events arrive here, which Logout exchanges and OnDestroy clears.
 */
namespace FirebaseExamples;

/// <summary>A developer's panel that signs in and out and moves records, with the same calls that the game makes.</summary>
public sealed class TestFirebaseAppStartup : Component
{
    public Label textStatus = null!;
    public Label textStatusDetails = null!;
    public Label textUID = null!;
    public InputField email = null!;
    public InputField password = null!;
    public Button btnUpload = null!;
    public Button btnDownload = null!;
    public Button btnLoginUsernamePassword = null!;
    public Button btnLoginRegnamePassword = null!;
    public Button btnInitFacebook = null!;
    public Button btnLoginFacebook = null!;
    public Button btnLogout = null!;
    public ConsoleOutput console = null!;

    private const string SignedOutText = "Please sign in";

    private IAuthClient? watchedClient;

    public void Download()
    {
        // Without a player there is no subtree to read, so an empty UID ends in a log line;
        // OnCreate relies on this when nobody is signed in yet.
        if (FirebaseAuth.UID == "")
            Log.Info(SignedOutText);
        else
            UserDataDictionary.DownloadData(null, (fraction, _) => Log.Info($"{fraction}")).Forget();
    }

    public void Upload() => FirebaseDB_Main.SaveAllFiles(
        [FirebaseDB_Editor.gamesave, FirebaseDB_Editor.items, FirebaseDB_Editor.settings, FirebaseDB_Editor.stats],
        saveProgress: null).Forget();

    public void RegUsernamePassword() => FirebaseAuth.CreateUser(
        email.Text, password.Text, "text", (success, message) => Log.Info($"Reg Done : {success} Message : {message}"));

    public void LoginUsernamePassword() => FirebaseAuth.Signin(
        email.Text, password.Text, (success, message) => Log.Info($"Login Done : {success} Message : {message}"));

    public void InitFacebook() => Cloud.Social.Init();

    /// <summary>
    /// The answer is handled inside App.Post, not in the callback itself, so the UID is read only
    /// when the posted action runs.
    /// </summary>
    public void LoginFacebook() => FirebaseAuth.FacebookSigninOrSignup((success, message) => App.Post(() =>
    {
        if (success)
            Log.Info(FirebaseAuth.UID);
        DialogManager.Show(success ? "Done" : "Error", success ? FirebaseAuth.UID : message, "Close");
    }));

    public void Logout()
    {
        // Must come before auth is read below: read earlier, it would give Watch the client that
        // is ending.
        FirebaseAuth.SignOut();

        // Signing out ends the client, and the next sign-in goes through a new one.
        Watch(FirebaseAuth.auth);
    }

    public void AuthStateChanged(object? sender, EventArgs change) => ShowUid();

    protected override void OnCreate()
    {
        FirebaseDB_Main.Init();
        FirebaseAuth.Init();
        Download();
    }

    protected override void OnStart()
    {
        ShowUid();
        textStatus.SetColor(SKColors.White.WithAlpha(0));
        textStatus.Text = "Starting Firebase";
        btnUpload.Clicked += Upload;
        btnDownload.Clicked += Download;
        btnLoginUsernamePassword.Clicked += LoginUsernamePassword;
        btnLoginRegnamePassword.Clicked += RegUsernamePassword;
        btnInitFacebook.Clicked += InitFacebook;
        btnLoginFacebook.Clicked += LoginFacebook;
        btnLogout.Clicked += Logout;
        Watch(FirebaseAuth.auth);
    }

    protected override void OnDestroy() => Watch(null);

    private void ShowUid() => textUID.Text = FirebaseAuth.UID is { Length: > 0 } uid ? uid : SignedOutText;

    private void Watch(IAuthClient? client)
    {
        // Removing before adding keeps the handler attached once, even when the same client is
        // passed again; null only detaches.
        watchedClient?.StateChanged -= AuthStateChanged;
        watchedClient = client;
        watchedClient?.StateChanged += AuthStateChanged;
    }
}
