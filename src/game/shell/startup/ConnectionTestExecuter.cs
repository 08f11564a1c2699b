/*
 * Tries the addresses of a list one after another in a routine and reports through the callback:
 * true at the first page without an error, otherwise false with a message. ConnectionTester spawns
 * the object for one test and destroys it inside that callback, so the routine does no work after
 * reporting.
 */
namespace Orbtrail.Shell;

/// <summary>Runs one connection test, which a scene change doesn't interrupt.</summary>
public sealed class ConnectionTestExecuter : Component
{
    private static readonly TimeSpan pageTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Reports success at the first page that answers without an error.</summary>
    public void StartTest(IReadOnlyList<string>? urlList, Action<bool, string?> action) => StartRoutine(Test(urlList, action));

    protected override void OnCreate() => GameObject.SurviveScenes();

    private static IEnumerator<Wait> Test(IReadOnlyList<string>? urlList, Action<bool, string?> action)
    {
        if (urlList is null or [])
        {
            action(false, "No url to test.");
            yield break;
        }

        // Counts the requests sent: of three entries, one blank and one malformed, the message
        // says "1 of 3 tested".
        var tested = 0;
        foreach (var url in urlList.Where(url => !string.IsNullOrEmpty(url)))
        {
            if (RequestFor(url)?.Send() is not { } fetch)
                continue;

            Log.Info($"Test {url}");
            tested++;
            yield return Wait.For(fetch);

            if (fetch.GetAwaiter().GetResult().Error is not { } error)
            {
                action(true, null);
                yield break;
            }
            Log.Info($"Cannot connect {url}: {error}");
        }
        action(false, $"{tested} of {urlList.Count} tested. No connection.");
    }

    private static WebRequest? RequestFor(string url)
    {
        // A relative path or another scheme, such as ftp, gives null, and the loop moves on.
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return WebRequest.Get(url) with { Timeout = pageTimeout };

        Log.Info($"Cannot request {url}: it is no web address.");
        return null;
    }
}
