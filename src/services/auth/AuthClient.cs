/*
 * Sends each kind of sign-in to its own route through Enter, which turns the reply into a
 * CloudUser and makes it the current one. Enter goes on off the main thread, hence the volatile
 * fields and the posted StateChanged, while SignOut raises the event directly on its caller's
 * thread. Dispose only sets a flag, which Enter checks once the reply is in.
 */
using System.Text.Json;
using Orbtrail.Contract;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>Signs in at the back end. The tokens live in memory only, so every run begins signed out.</summary>
internal sealed class AuthClient : IAuthClient
{
    private volatile ICloudUser? currentUser;
    private volatile bool disposed;

    public event EventHandler? StateChanged;

    public ICloudUser? CurrentUser => currentUser;

    public bool IsDisposed => disposed;

    public Task<ICloudUser> CreateUser(string email, string password) =>
        Enter(CloudRoutes.SignUp, (CloudFields.Email, email), (CloudFields.Password, password));

    public Task<ICloudUser> SignIn(string email, string password) =>
        Enter(CloudRoutes.SignIn, (CloudFields.Email, email), (CloudFields.Password, password));

    public Task<ICloudUser> SignIn(Credential credential) => Enter(
        CloudRoutes.SignInWithCredential, (CloudFields.Provider, credential.Provider), (CloudFields.Token, credential.Token));

    /// <summary>
    /// The reply's content is not used; reading it makes a refusal or an unreadable answer throw.
    /// </summary>
    public Task SendPasswordResetEmail(string email) =>
        CloudCall.Post(CloudRoutes.SendPasswordReset, (CloudFields.Email, email)).Read<JsonElement>();

    public void SignOut()
    {
        currentUser = null;
        RaiseStateChanged();
    }

    public void Dispose() => disposed = true;

    private async Task<ICloudUser> Enter(string route, params (string, string)[] form)
    {
        // A failed call or a garbled reply throws here, before currentUser is touched, so an
        // earlier user stays signed in.
        var user = new CloudUser(await CloudCall.Post(route, form).Read<AuthReply>().ConfigureAwait(false));
        if (disposed)
            throw new OperationCanceledException();

        currentUser = user;
        App.Post(RaiseStateChanged);
        return user;
    }

    private void RaiseStateChanged() => StateChanged?.Invoke(this, EventArgs.Empty);
}
