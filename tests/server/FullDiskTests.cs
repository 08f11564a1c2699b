/*
 * Runs the back end as a child process whose database and console file lie on a small tmpfs, then
 * checks what clients are told once that disk is full and what is stored afterwards. WithOperator
 * opens the same data folder in the test's own process, before the child starts to make accounts
 * and after it has ended to compare the stored data with the replies. The main test depends on its
 * order: create, serve, fill, load, stop, empty, reopen. The other test fills the disk first and
 * expects the child to end by itself with a message.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Orbtrail.Contract;
using Orbtrail.Server;
using static System.Net.HttpStatusCode;

namespace Orbtrail.Tests;

/// <summary>The back end as a process of its own, with its data and its console output on a small disk that fills up.</summary>
public sealed class FullDiskTests : IDisposable
{
    private const int Shoppers = 8;
    /// <summary>
    /// Must cover the 30 purchases of one shopper, because a refusal for want of gems is a
    /// Conflict, which the check of the replies doesn't accept.
    /// </summary>
    private const int Fortune = 1_000_000;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly SmallDisk disk = new();
    private ChildProcess? server;

    private string DataDirectory => Path.Combine(disk.Path, "data");

    public void Dispose()
    {
        // The child goes first, since its data and console file lie on the disk that is unmounted
        // next. It is null if a test failed before starting it.
        server?.Dispose();
        disk.Dispose();
    }

    [SmallDiskFact]
    public async Task OnAFullDiskItAnswersUnavailableLosesNothingAcknowledgedAndStopsAtOnce()
    {
        // ToList makes the players while the operator's back end is still running. A lazy sequence
        // would call it after its disposal.
        var accounts = await WithOperator(office => Enumerable.Range(0, Shoppers).Select(number =>
        {
            string uid = office.CreatePlayer(new NewPlayer($"Shopper {number}", $"shopper{number}@example.com", "open sesame"));
            office.EditPlayer(uid, player => player.Gems = Fortune);
            return (Uid: uid, Token: office.TokenFor(uid));
        }).ToList());

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Serve(), Timeout = Patience };
        var shoppers = accounts.ConvertAll(account => new ApiClient(http, account.Uid, account.Token));
        // Filled only now that the child answers, so its start had room. The filler lies beside
        // the data folder, not in it.
        disk.Fill();

        // Every shopper buys, writes log records that the database must make room for, and asks what it may.
        var replies = await Task.WhenAll(shoppers.Select(shopper => Task.Run(async () =>
        {
            // Each shopper awaits its requests one by one, so the list keeps the order of the
            // replies, on which the check of the last purchase relies.
            var seen = new List<(string Route, ApiReply Reply)>();
            for (int round = 0; round < 30; round++)
            {
                seen.Add((GameRoutes.PurchasePowerUps, await shopper.Post(GameRoutes.PurchasePowerUps + "potions")));
                // Each round writes a key of its own, from 0000 to 0029, so the stored keys can
                // later be counted against the acknowledged updates.
                string record = $$"""{ "{{round:D4}}": { "LogType": "Error", "LogMessage": "{{new string('x', 2000)}}" } }""";
                seen.Add(("GameLogs", await shopper.Update($"GameLogs/{shopper.Uid}", record)));
                // Rounds 0, 5 and so on to 25 make six sign-ups a shopper. Round and uid keep the
                // addresses distinct, as a Conflict would fail the check.
                if (round % 5 == 0)
                {
                    seen.Add((CloudRoutes.SignUp, await shopper.Post(
                        CloudRoutes.SignUp, new { email = $"new{round}.{shopper.Uid}@example.com", password = "open sesame" })));
                }

                seen.Add((GameRoutes.WalletInfo, await shopper.Post(GameRoutes.WalletInfo)));
            }

            return seen;
        })));

        var hostile = new List<(string Route, ApiReply Reply)>();
        // The disk is still full here. These requests go out as the first shopper, so the check of
        // its gems below holds only if none of them changes its gems.
        foreach (string text in ServerRequestTests.HostileTexts)
        {
            var fields = ServerRequestTests.Fields.ToDictionary(field => field, _ => text);
            foreach (string route in ServerRequestTests.GameServerRoutes(text)
                .Concat(ServerRequestTests.RoutesOf(typeof(CloudRoutes))))
            {
                hostile.Add((route, await shoppers[0].Post(route, fields)));
            }
        }

        // Any status below 500 passes, and so does 503. A 500 or 502 fails.
        Assert.All(hostile, seen => Assert.True(
            seen.Reply.Status is < InternalServerError or ServiceUnavailable, $"{seen.Route} answered {seen.Reply}"));
        var all = replies.SelectMany(list => list).ToList();
        Assert.All(all, seen => Assert.True(
            seen.Reply.Status is OK or ServiceUnavailable, $"{seen.Route} answered {seen.Reply.Status}: {seen.Reply.Body}"));
        // Shows that the disk really ran out during the load. Without it, a run in which nothing
        // was refused would pass.
        Assert.Contains(all, seen => seen.Reply.Status == ServiceUnavailable);
        Assert.Contains(all, seen => seen.Route == GameRoutes.WalletInfo && seen.Reply.Status == OK);

        var clock = Stopwatch.StartNew();
        server!.Signal("TERM");
        Assert.True(server.WaitForExit(TimeSpan.FromSeconds(5)), "The back end did not end within 5 s of SIGTERM.");
        // A process that SIGTERM itself had killed would not report 0, so the back end must have
        // handled the signal, and on a disk still full.
        Assert.Equal(0, server.ExitCode);
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));

        disk.Empty();
        var stored = await WithOperator(office => accounts.ConvertAll(account => office.GetPlayer(account.Uid).Balances));
        // WhenAll and ConvertAll both keep the order of the accounts, so Zip pairs each shopper's
        // replies with its own balances.
        foreach (var (seen, balances) in replies.Zip(stored))
        {
            var purchases = seen.Where(pair => pair.Route == GameRoutes.PurchasePowerUps).Select(pair => pair.Reply).ToList();
            var bought = purchases.Where(reply => reply.Succeeded).Select(reply => reply.As<UserItems>()).ToList();
            // The last successful reply states the final gems. If the first two purchases succeed
            // and the rest are refused, the store must hold what the second reply said, so no
            // later refusal may have charged.
            Assert.Equal(bought.Count == 0 ? Fortune : bought[^1].gems, balances.gems);
        }

        var logs = await WithOperator(office => accounts.ConvertAll(account => office.ReadTree($"GameLogs/{account.Uid}")));
        foreach (var ((seen, written), round) in replies.Zip(logs).Select((pair, index) => (pair, index)))
        {
            int acknowledged = seen.Count(pair => pair.Route == "GameLogs" && pair.Reply.Succeeded);
            // Equality works both ways: an acknowledged record must be there, and a refused one
            // must not. A shopper without records has no tree, which counts as 0.
            Assert.Equal(acknowledged, written?.AsObject().Count ?? 0);
        }
    }

    // The folder takes files, so making it writable mends nothing.
    [SmallDiskFact]
    public void OnADiskThatIsFullAlreadyItSaysSoAtStart()
    {
        disk.Fill();
        server = new ChildProcess(
            RealGame.Executable, ["serve", "--urls", $"http://127.0.0.1:{FreePort()}", "--data-dir", DataDirectory]);

        Assert.Equal(1, server.WaitForExit());
        Assert.Contains($"The disk of the data folder {DataDirectory} is full. Make room on it", server.Errors);
        Assert.DoesNotContain("writable", server.Errors);
    }

    /// <summary>
    /// Picks the port beforehand and polls until the back end answers, because its output goes to a
    /// file on the disk rather than to the test.
    /// </summary>
    private Uri Serve()
    {
        int port = FreePort();
        string console = Path.Combine(disk.Path, "console.txt");
        // The arguments after the script become $0, $1 and $2, which spares quoting the paths.
        // Through exec the shell and then env give way to the back end in the same process, so a
        // signal sent to the child reaches it and not a shell.
        server = new ChildProcess(
            "sh",
            ["-c", $"exec env --default-signal=INT \"$0\" serve --urls http://127.0.0.1:{port} --data-dir \"$1\" >\"$2\" 2>&1",
                RealGame.Executable, DataDirectory, console]);
        var address = new Uri($"http://127.0.0.1:{port}");
        using var probe = ApiClient.Connect(address);
        server.WaitUntil(() => Answers(probe), () => $"the back end on port {port}: {ReadOrNothing(console)}");
        return address;
    }

    /// <summary>
    /// A refused connection only means not yet. A timeout throws TaskCanceledException, which
    /// passes through.
    /// </summary>
    private static bool Answers(HttpClient probe)
    {
        try
        {
            return probe.PostAsync(GameRoutes.Version, null).GetAwaiter().GetResult().StatusCode == OK;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    private static string ReadOrNothing(string file) => File.Exists(file) ? File.ReadAllText(file) : "";

    /// <summary>
    /// Port 0 lets the system choose. The listener is disposed on return, so that the child can
    /// bind the port.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// Disposes its back end before the caller gets the result, so the work must return finished
    /// values. It is called only while the child isn't running.
    /// </summary>
    private async Task<T> WithOperator<T>(Func<Operator, T> work)
    {
        await using var backEnd = await BackEnd.StartAsync(
            new BackEndOptions { DataDirectory = DataDirectory, Urls = [BackEndOptions.AnyFreePort], PasswordHashIterations = 1 });
        return work(backEnd.Operator);
    }
}
