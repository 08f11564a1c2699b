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
        if (!forceRefresh && session.Lasts)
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

    /// <summary>
    /// The back end ends a token so long after it gave it, by its own clock. The token counts as fresh only while both the
    /// device's wall clock and the game's own time say so: the wall clock can be put back, and the game's time may stand
    /// still while the device sleeps.
    /// </summary>
    private sealed record Session(AuthReply Account, DateTimeOffset ReceivedAt, double ReceivedAtSecond)
    {
        public bool Lasts =>
            IsYoung(Time.UtcNow - ReceivedAt) && IsYoung(TimeSpan.FromSeconds(Time.RealElapsed - ReceivedAtSecond));

        /// <summary>A garbled reply is refused, since every later request would fail with its tokens.</summary>
        public static Session From(AuthReply reply) => reply.uid != "" && IsToken(reply.idToken) && IsToken(reply.refreshToken)
            ? new Session(reply, Time.UtcNow, Time.RealElapsed)
            : throw CloudCall.Unreadable();

        private bool IsYoung(TimeSpan age) =>
            age >= TimeSpan.Zero && age < TimeSpan.FromSeconds(Account.expiresIn) - expiryMargin;

        private static bool IsToken(string text) => text != "" && text.All(letter => char.IsBetween(letter, '!', '~'));
    }
}
