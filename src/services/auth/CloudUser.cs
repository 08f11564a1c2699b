using Orbtrail.Contract;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>An account of the back end, which keeps its own identity token fresh.</summary>
internal sealed class CloudUser(AuthReply account) : ICloudUser
{
    /// <summary>A token this close to its end could run out on the way.</summary>
    private static readonly TimeSpan expiryMargin = TimeSpan.FromMinutes(1);

    private readonly List<TaskCompletionSource<string>> waiting = [];
    private volatile Session session = Session.From(account);

    public string UserId => session.Account.uid;

    public string Email => session.Account.email;

    public string DisplayName => session.Account.displayName;

    public string ProviderId => session.Account.providerId;

    public string PhotoUrl => session.Account.photoUrl;

    public async Task UpdateProfile(string displayName, string photoUrl)
    {
        var request = CloudCall.Post(
            CloudRoutes.Profile, (CloudFields.DisplayName, displayName), (CloudFields.PhotoUrl, photoUrl));
        await Renew(await request.SignedBy(this).ConfigureAwait(false)).ConfigureAwait(false);
    }

    public Task<string> GetToken(bool forceRefresh)
    {
        if (!forceRefresh && Time.UtcNow < session.Expires - expiryMargin)
            return Task.FromResult(session.Account.idToken);

        // Callers share a running refresh, so that their requests go out in the order in which they were made.
        // Each waits on a task of its own, because several who await one task are not resumed in order.
        var caller = new TaskCompletionSource<string>();
        lock (waiting)
        {
            waiting.Add(caller);
            if (waiting.Count == 1)
                Refresh().Forget();
        }

        return caller.Task;
    }

    private async Task Refresh()
    {
        var renewal = Renew(CloudCall.Post(CloudRoutes.Refresh, (CloudFields.RefreshToken, session.Account.refreshToken)));
        await ((Task)renewal).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

        TaskCompletionSource<string>[] callers;
        lock (waiting)
        {
            callers = [.. waiting];
            waiting.Clear();
        }

        foreach (var caller in callers)
            caller.SetFromTask(renewal);
    }

    private async Task<string> Renew(WebRequest request)
    {
        var reply = await request.Read<AuthReply>().ConfigureAwait(false);
        session = reply.uid == UserId ? Session.From(reply) : throw CloudCall.Unreadable();
        return session.Account.idToken;
    }

    private sealed record Session(AuthReply Account, DateTimeOffset Expires)
    {
        /// <summary>A garbled reply is refused, since every later request would fail with its tokens.</summary>
        public static Session From(AuthReply reply) => reply.uid != "" && IsToken(reply.idToken) && IsToken(reply.refreshToken)
            ? new Session(reply, Time.UtcNow.AddSeconds(reply.expiresIn))
            : throw CloudCall.Unreadable();

        private static bool IsToken(string text) => text != "" && text.All(letter => char.IsBetween(letter, '!', '~'));
    }
}
