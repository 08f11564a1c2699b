/*
 * Adding a listener starts Register, which asks the back end for a token once a minute until one
 * comes or nobody listens any more. AskForToken turns a cloud failure into null, which the loop
 * takes as a reason to try again.
 */
using Orbtrail.Contract;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>Registers the device with the back end when somebody begins to listen.</summary>
internal sealed class PushClient : IPushClient
{
    private static readonly TimeSpan retryPause = TimeSpan.FromMinutes(1);

    private Action<string>? listeners;
    private bool registering;

    public event Action<string> TokenReceived
    {
        add
        {
            listeners += value;
            // A listener added during a registration shares its result. One added afterwards
            // starts another, whose token goes to the earlier listeners as well.
            if (!registering)
                Register().Forget();
        }
        remove => listeners -= value;
    }

    private async Task Register()
    {
        registering = true;
        string? token = null;
        while (listeners != null && (token = await AskForToken()) == null)
            await Task.Delay(retryPause, Time.Clock, App.Stopping);

        registering = false;
        if (token != null)
            listeners?.Invoke(token);
    }

    private static async Task<string?> AskForToken()
    {
        try
        {
            var request = CloudCall.Post(CloudRoutes.PushToken).WithHeader(Headers.DeviceId, App.DeviceId);
            // The user is looked up at each attempt, so a sign-in between two attempts counts.
            request = await request.SignedBy(Cloud.Auth.CurrentUser).ConfigureAwait(false);
            return (await request.Read<PushTokenReply>().ConfigureAwait(false)).token;
        }
        catch (CloudException failure)
        {
            Log.Warning($"No push token yet: {failure.Message}");
            return null;
        }
    }
}
