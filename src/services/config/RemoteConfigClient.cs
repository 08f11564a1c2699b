/*
 * Holds the configuration in three layers: defaults, active values and the latest fetched ones.
 * Fetch fills only the last layer, and readers see none of it until ActivateFetched makes it the
 * active one.
 */
using Orbtrail.Contract;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>Fetches the configuration from the back end, which never throttles it.</summary>
internal sealed class RemoteConfigClient : IRemoteConfigClient
{
    private IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    private Dictionary<string, string> active = [];
    private Dictionary<string, string>? fetched;

    public FetchInfo LastFetch { get; private set; } = new(FetchStatus.NoFetchYet);

    public void SetDefaults(IReadOnlyDictionary<string, string> values) => defaults = values;

    public async Task Fetch(TimeSpan cacheExpiration)
    {
        // Only a success counts as cached, and an expiration of zero asks again at each call.
        // Duration drops the sign, so a fetch time far in the future, after the clock was set
        // back, expires too.
        if (LastFetch.Status == FetchStatus.Success && (Time.UtcNow - LastFetch.FetchTime).Duration() < cacheExpiration)
            return;

        // Copying with "with" carries the time of the last success through a pending or failed
        // fetch.
        LastFetch = LastFetch with { Status = FetchStatus.Pending, FailureReason = FetchFailureReason.None };
        try
        {
            fetched = await CloudCall.Get(CloudRoutes.RemoteConfig).Read<Dictionary<string, string>>().ConfigureAwait(false);
            LastFetch = new FetchInfo(FetchStatus.Success, FetchTime: Time.UtcNow);
        }
        catch (CloudException)
        {
            LastFetch = LastFetch with { Status = FetchStatus.Failure, FailureReason = FetchFailureReason.Error };
            throw;
        }
    }

    public void ActivateFetched() => active = fetched ?? active;

    public ConfigValue GetValue(string key) => new(active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key) ?? "");
}
