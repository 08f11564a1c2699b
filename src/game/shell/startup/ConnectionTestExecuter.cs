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

        var tested = 0;
        foreach (var url in urlList.Where(url => !string.IsNullOrEmpty(url)))
        {
            var fetch = (WebRequest.Get(url) with { Timeout = pageTimeout }).Send();
            Log.Info($"Test {url}");
            tested++;
            yield return Wait.For(fetch);

            if (!fetch.IsCompletedSuccessfully)
            {
                Log.Info(fetch.Exception?.GetBaseException().Message ?? $"Cannot request {url}");
            }
            else if (fetch.GetAwaiter().GetResult().Error is { } error)
            {
                Log.Info($"Cannot connect {url}: {error}");
            }
            else
            {
                action(true, null);
                yield break;
            }
        }

        action(false, $"{tested} of {urlList.Count} tested. No connection.");
    }
}
