namespace Orbtrail.Online;

/// <summary>Holds the device's push token, and uploads each new one to the game server.</summary>
public sealed class FirebaseNotificationsToken : Component
{
    public static FirebaseNotificationsToken Instance => SingleInstance<FirebaseNotificationsToken>.GetOrCreate(() =>
        new GameObject("FirebaseNotificationsToken").SurviveScenes().Add(new FirebaseNotificationsToken()));

    /// <summary>Empty until the messaging client has reported one.</summary>
    public string Token { get; private set; } = "";

    protected override void OnCreate() => Cloud.Push.TokenReceived += OnTokenReceived;

    protected override void OnDestroy() => Cloud.Push.TokenReceived -= OnTokenReceived;

    private void OnTokenReceived(string token)
    {
        Token = token;
        GameAPI.UpdateToken(token).Forget();
    }
}
