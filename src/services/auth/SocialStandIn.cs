/*
 * Turns the answer of a StandInSheet into an access token and a login result. Init stores the
 * handler that LogIn calls around the sheet, with false before it opens and true once it is
 * answered. The token is held in this object alone, until LogOut or the next login's answer.
 */
using Orbtrail.Contract;

namespace Orbtrail.Services;

/// <summary>Takes the social network's place with a sheet that asks for an account name.</summary>
internal sealed class SocialStandIn : ISocialClient
{
    private Action<bool>? onHideGame;

    public bool IsInitialized { get; private set; }

    public SocialAccessToken? AccessToken { get; private set; }

    public ShareDialogMode ShareDialogMode { get; set; }

    public void Init(Action? onInitialized = null, Action<bool>? onHideGame = null)
    {
        // A later Init without a handler keeps the earlier one.
        this.onHideGame = onHideGame ?? this.onHideGame;
        IsInitialized = true;
        onInitialized?.Invoke();
    }

    public void ActivateApp()
    {
        // There is no network that could count the visit.
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult)
    {
        onHideGame?.Invoke(false);
        StandInSheet.Ask(AuthProviders.Social, identity =>
        {
            onHideGame?.Invoke(true);
            // Set before onResult runs, so the callback already sees the new state. Cancelling
            // also clears the token of an earlier login.
            AccessToken = identity == null ? null : new SocialAccessToken(identity.Token, identity.UserId);
            onResult(identity == null
                ? new SocialLoginResult(Cancelled: true)
                : new SocialLoginResult($"granted: {string.Join(',', readPermissions)}"));
        });
    }

    public void LogOut() => AccessToken = null;
}
