namespace Orbtrail.Online;

/// <summary>Sends the stored push token again whenever it is enabled, so that it follows the signed-in player.</summary>
public sealed class FirebaseNotificationsController : Component
{
    protected override void OnEnable()
    {
        if (FirebaseNotificationsToken.Instance.Token is { Length: > 0 } token)
            GameAPI.UpdateToken(token).Forget();
    }
}
