using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Accounts;

/// <summary>Keeps an account on one device: claims it for this one, and signs out when another device takes it.</summary>
public sealed class LoginHandler : Component
{
    private const string DeviceIdNode = "/DeviceID";

    private DatabaseReference? query;
    private IDisposable? subscription;
    private bool isReplaced;

    /// <summary>The watcher that outlives the scenes, until a sign-out destroys it.</summary>
    public static LoginHandler? instance => SingleInstance<LoginHandler>.Current;

    /// <summary>Tells the game server that the account plays here, and then starts the watch.</summary>
    public async Task SaveDeviceID()
    {
        try
        {
            await GameAPI.UpdateDeviceId(App.DeviceId, () => CheckDeviceID().Forget());
        }
        catch (Exception failure) when (!App.Stopping.IsCancellationRequested)
        {
            Log.Error(failure.ToString());
        }
    }

    public async Task CheckDeviceID()
    {
        // After a sign-out during the post, nobody would be left to end the watch.
        if (!this.Exists() || query != null)
            return;

        query = FirebaseDB_Main.GetRealtimeReference(FirebaseDB_Main.rootDirectory + FirebaseAuth.UID + DeviceIdNode);
        subscription = query.Watch(snapshot => QueryOnValueChanged(query, snapshot));
        try
        {
            await query.GetValue();
        }
        catch (CloudException failure)
        {
            // The watch reconnects by itself.
            Log.Warning(failure.Message);
        }
    }

    public void QueryOnValueChanged(object? sender, DataSnapshot args)
    {
        Log.Info($"DeviceID : {args.Text}");

        // All guests share one account, on many devices at once.
        if (!args.Exists || args.Text == App.DeviceId || SingInController.isGuestUser)
            return;

        // A second dialog would outlast the sign-out and lie over the sign-in screen.
        if (isReplaced)
            return;

        isReplaced = true;
        Log.Error("Login has replaced");
        DialogManager.ShowConfirmDialog(
            GetText("multipleLogin.title"), GetText("multipleLogin.error"), GetText("Close"), null, () => SignOutSteps.Run(this));
    }

    protected override void OnCreate()
    {
        if (SingleInstance<LoginHandler>.Claim(this))
            SaveDeviceID().Forget();
    }

    protected override void OnDestroy()
    {
        Log.Info("QueryOnValueChanged removed");
        subscription?.Dispose();
    }
}
