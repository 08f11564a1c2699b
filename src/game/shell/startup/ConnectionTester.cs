namespace Orbtrail.Shell;

/// <summary>Tests the connection by fetching web pages. One test runs at a time.</summary>
public static class ConnectionTester
{
    private const string SettingsSection = "connectionTest";

    /// <summary>The pages to try, in order. A bare path is a page of the back end.</summary>
    public static List<string> urlList =>
        [.. App.Settings<Options>(SettingsSection).Pages.Select(page => page == "" ? page : ServerAddress.Resolve(page))];

    private static ConnectionTestExecuter? executer
    {
        get => SingleInstance<ConnectionTestExecuter>.Current;
        set => SingleInstance<ConnectionTestExecuter>.Current = value;
    }

    /// <summary>Calls back with (connected, message); the message is null on success.</summary>
    public static void TestConnection(Action<bool, string?> callback)
    {
        if (executer != null)
        {
            callback(false, "An existing test is running.");
            return;
        }

        var test = executer = new GameObject("NetworkTester").Spawn().Add(new ConnectionTestExecuter());
        test.StartTest(urlList, (isConnected, message) =>
        {
            test.GameObject.Destroy();
            executer = null;
            callback(isConnected, message);
        });
    }

    private sealed class Options
    {
        public List<string> Pages { get; init; } = [];
    }
}
