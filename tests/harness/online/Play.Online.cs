using Microsoft.Extensions.Configuration;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Menus;
using Orbtrail.Online;
using Orbtrail.Server;
using Orbtrail.Services;

namespace Orbtrail.Harness;

// The game together with a real back end.
public sealed partial class Play
{
    public const string Password = "lantern-42";

    private const string StartUpScene = "Init";
    private const int RealMillisecondsForEvents = 5000;

    private TestServer? server;
    private Action? followServer;
    private bool ownsServer;

    public TestNetwork Network { get; }

    public TestServer Server => server ?? throw new PlayException("This game has no back end.");

    public string Uid => Run(() => FirebaseAuth.UID);

    /// <summary>The signed-in player as the back end has them now.</summary>
    public Player Player => Server.Operator.GetPlayer(Uid);

    /// <summary>The address with which <see cref="SignUp"/> registers a name.</summary>
    public static string EmailOf(string name) => $"{name.ToLowerInvariant()}@example.com";

    /// <summary>A game with a back end, and no scene yet.</summary>
    public static Play Online(PlayOptions? options = null)
    {
        options ??= new PlayOptions();
        var backEnd = options.Server ?? new TestServer(options.Clock);
        return new Play(options with { Server = backEnd }) { ownsServer = options.Server == null };
    }

    /// <summary>The game as a player starts it, with a back end.</summary>
    public static Play NewDevice(PlayOptions? options = null)
    {
        var game = Online(options);
        if (game.Engine.Catalog.SceneNames.Contains(StartUpScene))
            game.Load(StartUpScene);
        return game;
    }

    /// <summary>
    /// A new player with their records downloaded and the configuration fetched, without the screens that lead there.
    /// They are past the tutorial and the review prompt.
    /// <paramref name="prepare"/> changes the player on the server first, after the sign-up reward.
    /// </summary>
    public static Play SignedIn(
        string? scene = null, PlayOptions? options = null, Action<Player>? prepare = null, string name = "Ada")
    {
        var game = Online(options);
        game.SignUp(name);
        game.FetchConfig();
        game.EditPlayer(player =>
        {
            (player.Tutorial, player.ReviewAsked) = (OrbtrailGame.Version, true);
            prepare?.Invoke(player);
        });
        if (scene != null)
            game.Load(scene);
        return game;
    }

    /// <summary>Makes an account and its player, signs it in and collects the sign-up reward.</summary>
    public void SignUp(string name, Flag country = Flag.NewZealand)
    {
        Succeed(done => FirebaseAuth.CreateUser(EmailOf(name), Password, name, done));
        if (!Await(() => GameAPI.CreateUser(name, EmailOf(name), country.ToString(), Password, null))
            || !Await(() => GameAPI.SignUpReward(null)))
        {
            throw new PlayException($"The back end made no player: {log.Last()}");
        }
    }

    public void SignIn(string name) => Succeed(done => FirebaseAuth.Signin(EmailOf(name), Password, done));

    /// <summary>Closes the tutorial with which the main menu greets a new player.</summary>
    public void SkipTutorial()
    {
        Tap("guide.skip");
        WaitUntil(() => All<TutorialCanvas>().Count == 0, what: "the tutorial to close");
    }

    public void FetchConfig() => Succeed(FirebaseRemoteConfig.FetchRemote);

    /// <summary>Changes the signed-in player on the server, and downloads their records.</summary>
    public void EditPlayer(Action<Player> edit)
    {
        Server.Operator.EditPlayer(Uid, edit);
        Download();
    }

    public void Download()
    {
        Finish(() => UserDataDictionary.DownloadData(null, null));
        WaitForReplies();
    }

    /// <summary>Plays until every request has been answered and handled, also those that a reply set off.</summary>
    public void WaitForReplies(float seconds = 30) => WaitUntil(() => Network.IsIdle, seconds);

    /// <summary>Like <see cref="Await"/>, for an operation without a result.</summary>
    public void Finish(Func<Task> start, float seconds = 30) => Await(
        async () =>
        {
            await start();
            return true;
        },
        seconds);

    /// <summary>Starts an operation that calls back with (success, message), and plays until it has.</summary>
    public (bool Success, string? Message) Report(Action<Action<bool, string?>> start) => Await(() =>
    {
        var report = new TaskCompletionSource<(bool, string?)>();
        start((success, message) => report.SetResult((success, message)));
        return report.Task;
    });

    private void Succeed(Action<Action<bool, string?>> start)
    {
        if (Report(start) is (false, var message))
            throw new PlayException($"The operation failed: {message}");
    }

    private void Join(TestServer? joined, IConfiguration settings)
    {
        followServer = () => settings[ServerAddress.Setting] = joined?.Address ?? TestServer.Nowhere;
        followServer();
        server = joined;
        server?.Moved += followServer;
    }

    private void LeaveServer()
    {
        server?.Moved -= followServer;
        Network.Dispose();
        if (ownsServer)
            server?.Dispose();
    }

    /// <summary>Moves the wall clock on without playing a frame.</summary>
    internal void AdvanceClock(TimeSpan time)
    {
        // Without the test runner's context, what waits for a timer goes on at once rather than some time later.
        var runner = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        Clock.Advance(time);
        SynchronizationContext.SetSynchronizationContext(runner);
    }

    /// <summary>
    /// A watch's events come in real time, which game time outruns. This gives them a while, with the clock stopped.
    /// </summary>
    private bool EventsFulfil(Func<bool> condition)
    {
        for (var waited = 0; Network.HasStreamed && waited < RealMillisecondsForEvents; waited += 5)
        {
            Thread.Sleep(5);
            Frames(1, length: 0);
            if (Run(condition))
                return true;
        }

        return false;
    }
}
