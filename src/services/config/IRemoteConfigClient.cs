namespace Orbtrail.Services;

/// <summary>The cloud's remote configuration. Fetched values are read only once they have been activated.</summary>
public interface IRemoteConfigClient
{
    FetchInfo LastFetch { get; }

    void SetDefaults(IReadOnlyDictionary<string, string> values);

    /// <summary>Asks the service, unless the last answer is younger than the expiration. It ends off the main thread.</summary>
    Task Fetch(TimeSpan cacheExpiration);

    void ActivateFetched();

    /// <summary>The active value, else the default, else the empty text.</summary>
    ConfigValue GetValue(string key);
}
