/*
 * Starts the back end as a process of its own and judges it from outside: by its HTTP replies,
 * exit code, console text and the data it leaves behind. Serve starts the process and reads the
 * address from its output, so environment variables must be added before it. WithOperator opens
 * the same data folder inside the test process, before the start to make accounts and after the
 * end to read what was stored. The tests cover a kill under load, certificates, equivalent
 * spellings of an address and a locked database.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Orbtrail.Contract;
using Orbtrail.Server;

namespace Orbtrail.Tests;

/// <summary>The back end as a process of its own.</summary>
public sealed class ServeCommandTests : IDisposable
{
    private const int Shoppers = 16;
    private const int Fortune = 1_000_000_000;
    /// <summary>
    /// Counts the purchases of all shoppers together, about 94 for each of the 16. By then each
    /// shopper must have at least one reply, since the check reads the first.
    /// </summary>
    private const int PurchasesBeforeTheKill = 1500;

    private readonly RealGame server = new();
    /// <summary>
    /// Shared by the shoppers' tasks, hence raised with Interlocked and read with Volatile.
    /// </summary>
    private int purchases;

    public void Dispose() => server.Dispose();

    [LinuxFact]
    public async Task KilledUnderLoadItLosesNothingThatItAcknowledged()
    {
        var accounts = await WithOperator(office => Enumerable.Range(0, Shoppers).Select(number =>
        {
            string uid = office.CreatePlayer(new NewPlayer($"Shopper {number}"));
            office.EditPlayer(uid, player => player.Gems = Fortune);
            return (Uid: uid, Token: office.TokenFor(uid));
        }).ToList());

        using var http = ApiClient.Connect(Serve(BackEndOptions.AnyFreePort));
        // WhenAll runs through the accounts at once, so all the loops are shopping while the next
        // line waits.
        var shopping = Task.WhenAll(accounts.Select(account => ShopUntilCutOff(new ApiClient(http, account.Uid, account.Token))));
        server.Process.WaitUntil(() => Volatile.Read(ref purchases) >= PurchasesBeforeTheKill, () => "the purchases");
        // SIGKILL can't be handled, so the process gets no chance to finish or flush anything.
        // What it acknowledged must have been written before the reply.
        server.Process.Signal("KILL");
        server.Process.WaitForExit();
        // With the process gone, each loop's next request fails, which ends the loop and completes
        // this task.
        var receipts = await shopping;

        var stored = await WithOperator(office => accounts.ConvertAll(account => office.GetPlayer(account.Uid).Balances));
        foreach (var (replies, balances) in receipts.Zip(stored))
        {
            // The purchase that was under way may have been made without its reply, but never by halves.
            var pack = replies[0];
            // The first reply shows the balances after one purchase, which gives the size and
            // price of a pack. With, say, 3 potions for 50 gems, 285 stored potions make 95 packs,
            // so 94 or 95 replies pass and the gems must be 1,000,000,000 - 95 * 50 = 999,995,250.
            int packs = balances.potions / pack.potions;
            Assert.InRange(packs, replies.Count, replies.Count + 1);
            Assert.Equal(Fortune - packs * (Fortune - pack.gems), balances.gems);
        }

        // Without pooling, disposal really closes the file instead of keeping it open for reuse.
        // The check answers with the single row "ok" when it finds nothing wrong, else with
        // descriptions.
        using var database = new SqliteConnection($"Data Source={server.DataFile("back-end.db")};Pooling=false");
        database.Open();
        Assert.Equal("ok", new SqliteCommand("PRAGMA integrity_check", database).ExecuteScalar());
    }

    [LinuxFact]
    public async Task ItSpeaksHttpsWithTheOperatorsCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllText(server.DataFile("certificate.pem"), certificate.ExportCertificatePem());
        File.WriteAllText(server.DataFile("key.pem"), key.ExportPkcs8PrivateKeyPem());
        // The double underscores separate configuration sections, as in
        // Kestrel:Certificates:Default:Path. The process takes its environment at the start, so
        // these come before Serve.
        server.Variables.Add(("Kestrel__Certificates__Default__Path", server.DataFile("certificate.pem")));
        server.Variables.Add(("Kestrel__Certificates__Default__KeyPath", server.DataFile("key.pem")));

        var handler = new SocketsHttpHandler { UseProxy = false };
        // A self-signed certificate fails the usual check of its chain. This accepts it by
        // comparison with the one made above, so the request succeeds only if the back end shows
        // that one.
        handler.SslOptions.RemoteCertificateValidationCallback = (_, shown, _, _) => certificate.Equals(shown);
        using var http = new HttpClient(handler) { BaseAddress = Serve("https://127.0.0.1:0") };

        Assert.Equal(HttpStatusCode.OK, (await new ApiClient(http).Post(GameRoutes.Version)).Status);
    }

    [LinuxFact]
    public void AnHttpsAddressWithoutACertificateSaysHowToNameOne()
    {
        // Where the system keeps a developer's certificate, which the web server would take instead.
        server.Variables.Add(("HOME", server.DataFile("home")));
        // Calls Start rather than Serve, which would wait for an address that this process never
        // prints.
        server.Start("serve", "--urls", "https://127.0.0.1:0");

        Assert.Equal(1, server.Process.WaitForExit());
        Assert.Contains(
            "name a certificate in the environment variables Kestrel__Certificates__Default__Path", server.Process.Errors);
    }

    // The operator's mistake is told as such, with how to name a certificate, rather than as a crash.
    [LinuxTheory]
    [InlineData("a certificate without its key")]
    [InlineData("no certificate at all")]
    [InlineData("a PFX with another password")]
    public void ACertificateThatCantServeIsNamedAsTheProblem(string problem)
    {
        using var key = RSA.Create(2048);
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        string file = server.DataFile("certificate");
        // Each case leaves something different at the same path: a PEM certificate with no key
        // named, text that is no certificate, or a PFX locked with "the right one" and opened with
        // "another".
        switch (problem)
        {
            case "a certificate without its key":
                File.WriteAllText(file, certificate.ExportCertificatePem());
                break;
            case "no certificate at all":
                File.WriteAllText(file, "This is the key of the garden shed.");
                break;
            default:
                File.WriteAllBytes(file, certificate.Export(X509ContentType.Pfx, "the right one"));
                server.Variables.Add(("Kestrel__Certificates__Default__Password", "another"));
                break;
        }

        server.Variables.Add(("HOME", server.DataFile("home")));
        server.Variables.Add(("Kestrel__Certificates__Default__Path", file));
        server.Start("serve", "--urls", "https://127.0.0.1:0");

        Assert.Equal(1, server.Process.WaitForExit());
        Assert.Contains("can't listen on https://127.0.0.1:0", server.Process.Errors);
        Assert.Contains("Kestrel__Certificates__Default__Path", server.Process.Errors);
        Assert.DoesNotContain("crashed", server.Process.Errors);
    }

    // The process runs as a player's does, with its own globalization settings, which the tests' own process doesn't share.
    [LinuxFact]
    public async Task AnAddressTypedComposedOrNotIsOneAccount()
    {
        using var http = ApiClient.Connect(Serve(BackEndOptions.AnyFreePort));
        var stranger = new ApiClient(http);

        // The first address has ë as the single character U+00EB, the second a capital E followed
        // by the combining U+0308. They match only once both composition and case are evened out.
        // A comparison by code points would see two addresses and answer OK twice.
        var first = await stranger.Post(CloudRoutes.SignUp, new { email = "zo\u00EB@example.com", password = "open sesame" });
        var second = await stranger.Post(CloudRoutes.SignUp, new { email = "ZOE\u0308@example.com", password = "open sesame" });

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal(HttpStatusCode.Conflict, second.Status);
    }

    // The operator's own tools may hold the database for a while. The game gives up on a reply after 8 s.
    [LinuxFact]
    public async Task WhileSomethingElseHoldsTheDatabaseItRefusesInTimeAndStopsAtOnce()
    {
        var account = await WithOperator(office =>
        {
            string uid = office.CreatePlayer(new NewPlayer("Shopper"));
            office.EditPlayer(uid, player => player.Gems = Fortune);
            return (Uid: uid, Token: office.TokenFor(uid));
        });
        using var http = ApiClient.Connect(Serve(BackEndOptions.AnyFreePort));
        // A request that lasts longer throws TaskCanceledException, which Shop doesn't catch, so a
        // late refusal fails the test.
        http.Timeout = TimeSpan.FromSeconds(8);
        var shopper = new ApiClient(http, account.Uid, account.Token);
        // Sends six purchases at once and returns their statuses, with null for a connection that
        // was cut.
        Task<HttpStatusCode?[]> Shop() => Task.WhenAll(Enumerable.Range(0, 6).Select(async _ =>
        {
            try
            {
                return (HttpStatusCode?)(await shopper.Post(GameRoutes.PurchasePowerUps + "potions")).Status;
            }
            catch (HttpRequestException)
            {
                // The connection ended with the process.
                return null;
            }
        }));

        using var holder = new SqliteConnection($"Data Source={server.DataFile("back-end.db")};Pooling=false");
        holder.Open();
        // BeginTransaction takes SQLite's write lock at once, with no statement needed, so the
        // back end can't write until the rollback.
        var holding = holder.BeginTransaction();
        // A null fails here too, so the process must have stayed up.
        Assert.All(await Shop(), status => Assert.Equal(HttpStatusCode.ServiceUnavailable, status));

        holding.Rollback();
        // Shows that the back end recovers once the lock is gone. The reply's gems are what the
        // last check expects to find stored.
        var bought = await shopper.Post<UserItems>(GameRoutes.PurchasePowerUps + "potions");

        holding = holder.BeginTransaction();
        var waiting = Shop();
        // Gives the six requests time to reach the back end and wait for the lock before the
        // signal comes.
        await Task.Delay(TimeSpan.FromSeconds(1));
        server.Process.Signal("TERM");
        Assert.True(server.Process.WaitForExit(TimeSpan.FromSeconds(5)), "The back end did not end within 5 s of SIGTERM.");
        Assert.Equal(0, server.Process.ExitCode);
        // A refusal and a cut connection both pass. Only a purchase reported as made would be
        // wrong, as the lock was held until the process ended.
        Assert.DoesNotContain(HttpStatusCode.OK, await waiting);

        // Releases the lock only after the process has ended, so none of the waiting purchases
        // could slip through, and before the operator's back end opens the database.
        holding.Rollback();
        Assert.Equal(bought.gems, (await WithOperator(office => office.GetPlayer(account.Uid))).Gems);
    }

    /// <summary>
    /// Takes the first URL in the output. For an address with port 0, that is how the test learns
    /// the port the system chose.
    /// </summary>
    private Uri Serve(string url)
    {
        server.Start("serve", "--urls", url);
        server.Process.WaitUntil(() => server.Process.Output.Contains("listens on"), () => "the address");
        return new Uri(Regex.Match(server.Process.Output, @"https?://\S+").Value);
    }

    /// <summary>
    /// Used only while the server process isn't running. The back end is disposed before the caller
    /// sees the result, so the work must not return anything lazy.
    /// </summary>
    private async Task<T> WithOperator<T>(Func<Operator, T> work)
    {
        await using var backEnd = await BackEnd.StartAsync(
            new BackEndOptions { DataDirectory = server.DataDirectory, Urls = [BackEndOptions.AnyFreePort] });
        return work(backEnd.Operator);
    }

    /// <summary>
    /// Ends only when the connection breaks, and returns the receipts so far. A refusal throws
    /// InvalidOperationException instead, which isn't caught and so fails the test.
    /// </summary>
    private Task<List<UserItems>> ShopUntilCutOff(ApiClient shopper) => Task.Run(async () =>
    {
        var replies = new List<UserItems>();
        try
        {
            // The count goes up after the reply is in the list, so it never exceeds the receipts
            // held.
            for (; ; Interlocked.Increment(ref purchases))
                replies.Add(await shopper.Post<UserItems>(GameRoutes.PurchasePowerUps + "potions"));
        }
        catch (Exception error) when (error is HttpRequestException or SocketException)
        {
            return replies;
        }
    });
}
