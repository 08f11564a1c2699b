namespace Orbtrail.Accounts;

/// <summary>Downloads the player's records behind a progress bar, and then opens the main menu.</summary>
public sealed partial class LoadData : Component
{
    private const float DownloadShare = 0.7f;
    private const float NameFoundPercent = 80;
    private const float RecordsReadyPercent = 90;
    private const float SceneLoadPercent = 10;
    private const string NamelessPlayer = "Player";

    public Label stateText = null!;
    public LoadingBar loadingBar = null!;
    public AudioClip? bgm;

    private bool hasFailed;

    public static bool isNewUser
    {
        get => PerEngine<State>.Value.IsNewUser;
        set => PerEngine<State>.Value.IsNewUser = value;
    }

    public async Task StartDataRetrieval()
    {
        stateText.Text = "0%";
        FirebaseDB_Main.Init();
        FirebaseAuth.Init();
        Enter(null);
        StartRoutine(DataFetchTimeoutMonitor(FirstPatienceSeconds));
        OnDataDownloadStep(0.1f, null);
        StartRoutine(LoadNextAsync());

        await PlayerCreation.Settled;
        if (this.Exists())
            await UserDataDictionary.DownloadData(OnAllDataDownloaded, OnDataDownloadStep);
    }

    public void Enter(Action? onDone)
    {
        new Sequence(this).Pause(0.1f)
            .Append(GrowIn(stateText))
            .Join(new Sequence().Pause(0.15f).Append(GrowIn(loadingBar)))
            .OnComplete(onDone);

        static Tween GrowIn(SceneItem item)
        {
            var size = item.Transform.LocalScale;
            item.Transform.LocalScale = Vector2.Zero;
            return item.ScaleTo(size, 0.3f).Eased(Ease.OutBack);
        }
    }

    public void OnDataDownloadStep(float fraction, Exception? exception)
    {
        Log.Info(FormattableString.Invariant($"FetchUserData step {fraction}"));
        if (exception != null)
        {
            hasFailed = true;
            Log.Exception(exception);
            ShowFailure(exception);
            return;
        }

        var percent = (int)MathF.Ceiling(fraction * 100 * DownloadShare);
        Log.Info($"Percent {percent}");
        Advance(percent);
    }

    /// <summary>Also runs after a failed read. Half a player must never reach the menu, so the screen then stays.</summary>
    public void OnAllDataDownloaded()
    {
        if (!hasFailed)
            MainThreadDispatcher.Invoke(() => CompleteProfile().Forget());
    }

    public void MoveToScene(string sceneName)
    {
        // A download that ends just now would open the main menu as well.
        StopAllRoutines();
        AnimToScene.ScaleOutThenLoad(sceneName, [loadingBar, stateText]);
    }

    public void MoveToBack() => MoveToScene(StartScenes.SignIn);

    internal static void ApplyAudioSwitches()
    {
        GameAudio.ResetMusicSettingsByUserData();
        GameAudio.ResetSoundSettingByUserData();
    }

    protected override void OnCreate() => StartDataRetrieval().Forget();

    protected override void OnFrame() => stateText.Text = $"{(int)loadingBar.animatedPercentage}%";

    private async Task CompleteProfile()
    {
        var (user, settings) = (GameUser.User, UserDataDictionary.Settings);
        if (user.isFacebookAccount && user.account != "" && user.account != settings.FacebookID)
            settings.FacebookID = user.account;

        if (string.IsNullOrEmpty(settings.UserName))
        {
            if (user.isFacebookAccount)
                SignUpController.SetupNewUserData();
            else if (!await AdoptOldVersionProfile(settings))
                return;
        }

        Advance(RecordsReadyPercent);
        ApplyAudioSwitches();
    }

    /// <summary>
    /// False when the player signed out before the old profile came: the records and the session may be another's by then.
    /// </summary>
    private async Task<bool> AdoptOldVersionProfile(Settings settings)
    {
        var player = Cloud.Auth.CurrentUser;
        var oldName = await FirebaseDB_Main.LoadOldVersionUserName();
        if (HasLeft(player))
            return false;

        settings.UserName = string.IsNullOrEmpty(oldName) ? NamelessPlayer : oldName;
        Advance(NameFoundPercent);
        var country = (Flag)await FirebaseDB_Main.LoadOldVersionUserCountry();
        if (HasLeft(player))
            return false;

        // The old record may hold a number that names no country.
        settings.UserFlag = Enum.IsDefined(country) ? country : Flag.NAFlag;
        if (string.IsNullOrEmpty(oldName))
            PlayerCreation.RepeatForEmailAccount(settings.UserFlag);
        else
            PlayerCreation.StartForOldProfile(oldName, settings.UserFlag);
        return true;
    }

    private static bool HasLeft(ICloudUser? player)
    {
        var hasLeft = GameAPI.HasSignedOut(player);
        if (hasLeft)
            Log.Info("The old profile came after its player had signed out, and is dropped.");
        return hasLeft;
    }

    private IEnumerator<Wait> LoadNextAsync()
    {
        // Only the records' completion takes the bar that far.
        while (loadingBar.percent < RecordsReadyPercent || !loadingBar.HasArrived)
            yield return Wait.Frame;

        // A scene is built within one frame, so its share of the bar comes at once.
        SceneDirector.Load(StartScenes.MainMenu);
        Advance(loadingBar.percent + SceneLoadPercent);
    }

    private void Advance(float percent)
    {
        if (loadingBar.Exists())
            loadingBar.percent = percent;
    }

    private sealed class State
    {
        public bool IsNewUser;
    }
}
