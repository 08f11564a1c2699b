using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Dapper;
using Microsoft.Data.Sqlite;
using Orbtrail.Contract;
using Orbtrail.Server;
using static System.Net.HttpStatusCode;

namespace Orbtrail.Tests;

public sealed class ServerSignInTests : ServerTest
{
    [Fact]
    public async Task AnAccountOpensOnlyWithItsPasswordWhichIsNeverStoredOrLogged()
    {
        var made = await Stranger.Post<AuthReply>(CloudRoutes.SignUp, new { email = "ada@example.com", password = Password });
        var ada = Stranger.As(made);
        await Expect(OK, ada.Post(CloudRoutes.Profile, new { displayName = "Ada" }));
        await Expect(OK, ada.Post(GameRoutes.Players, new { username = "Ada", userFlag = "Chile", password = Password }));
        await Expect(Conflict, Stranger.Post(CloudRoutes.SignUp, new { email = "ADA@example.com", password = "another" }));
        // What follows must hold from the data folder alone: the account, its display name and the
        // key that signs tokens.
        await Restart();

        var back = (await SignIn("Ada@Example.com")).As<AuthReply>();
        Assert.Equal((made.uid, "Ada"), (back.uid, back.displayName));
        // The token from before the restart still opens the wallet, which fails if a start makes a
        // new signing key.
        await Expect(OK, Stranger.As(made).Post(GameRoutes.WalletInfo));
        await Expect(Unauthorized, SignIn("ada@example.com", "open sesamE"));
        await Expect(Unauthorized, SignIn("nobody@example.com"));
        await Stop();

        // Latin1 turns each byte into one character, so binary files such as the database can be
        // searched for plain text without a decoding error.
        var written = Directory.GetFiles(Options.DataDirectory).Select(file => File.ReadAllText(file, Encoding.Latin1));
        Assert.DoesNotContain(written.Concat(Logged), text => text.Contains(Password) || text.Contains(made.idToken));
    }

    [Fact]
    public async Task AnAddressIsOneAccountHoweverItsLettersAreComposedOrCased()
    {
        var made = await Stranger.Post<AuthReply>(CloudRoutes.SignUp, new { email = "zoë@example.com", password = Password });
        // In turn: e followed by a combining diaeresis, the composed letter in upper case, and
        // both differences at once.
        foreach (string email in new[] { "zoe\u0308@example.com", "ZOË@example.com", "ZOE\u0308@Example.com" })
        {
            await Expect(Conflict, Stranger.Post(CloudRoutes.SignUp, new { email, password = Password }));
            Assert.Equal(made.uid, (await SignIn(email)).As<AuthReply>().uid);
        }

        var decomposed = await Stranger.Post<AuthReply>(CloudRoutes.SignUp, new { email = "e\u0301mile@example.com", password = Password });
        // The reply gives the composed address, not the one sent: e and U+0301 have become the
        // single letter é.
        Assert.Equal("émile@example.com", decomposed.email);
        Assert.Equal(decomposed.uid, (await SignIn("ÉMILE@example.com")).As<AuthReply>().uid);
    }

    // Such an address looks like another, or shows otherwise than it is in the operator's lists of messages and cash-outs.
    [Theory]
    [InlineData("zoe@example.com\u200B")]
    [InlineData("zo\u00ADe@example.com")]
    [InlineData("zoe@exam\u2060ple.com")]
    [InlineData("zoe\u180E@example.com")]
    [InlineData("zoe@example.com\uFEFF")]
    [InlineData("zoe@\u202Emoc.elpmaxe")]
    [InlineData("zoe\u3164@example.com")]
    [InlineData("zoe\uFE0F@example.com")]
    [InlineData("zoe\u00A0@example.com")]
    public async Task AnAddressWithCharactersThatDontShowIsRefused(string email)
    {
        // The same address is tried at three entrances: sign-up, a player's second address and the
        // request for a reset link.
        await Expect(BadRequest, Stranger.Post(CloudRoutes.SignUp, new { email, password = Password }));
        await Expect(BadRequest, Join("ada").Post(GameRoutes.Settings, new { secondEmail = email }));
        await Expect(BadRequest, Stranger.Post(CloudRoutes.SendPasswordReset, new { email }));
    }

    [Fact]
    public async Task ATokenIsRefusedWhenForgedOrExpiredAndARefreshRenewsIt()
    {
        var (ada, bob) = (Join("ada"), Join("bob"));
        var account = (await SignIn("ada@example.com")).As<AuthReply>();
        // A token has four parts, as Sign below builds them, so "a.b.c.d" has the right shape and
        // nothing else. Cutting the last character spoils the signature, and putting bob's uid in
        // ada's token leaves a signature made for another claim. The refresh token is genuine but
        // of the wrong kind.
        string?[] forgeries = [null, "", "a.b.c.d", ada.Token![..^1], ada.Token.Replace(ada.Uid, bob.Uid), account.refreshToken];
        foreach (string? token in forgeries)
            await Expect(Unauthorized, (ada with { Token = token }).Post(GameRoutes.WalletInfo));
        // The opposite mix-up: an identity token can't be used to renew a session.
        await Expect(Unauthorized, Stranger.Post(CloudRoutes.Refresh, new { refreshToken = account.idToken }));

        // The clock moves by just the lifetime that the sign-in reported, which already ends ada's
        // token while the refresh token still works.
        Clock.Advance(TimeSpan.FromSeconds(account.expiresIn));
        await Expect(Unauthorized, ada.Post(GameRoutes.WalletInfo));
        var renewed = await Stranger.Post<AuthReply>(CloudRoutes.Refresh, new { account.refreshToken });
        await Expect(OK, Stranger.As(renewed).Post(GameRoutes.WalletInfo));

        // A refresh token ends too, so a session left alone for thirty days needs the password
        // again.
        Clock.Advance(TimeSpan.FromDays(30));
        await Expect(Unauthorized, Stranger.Post(CloudRoutes.Refresh, new { renewed.refreshToken }));
    }

    // Signed with the back end's own key, so only the claim in them is wrong.
    [Theory]
    [InlineData("0", "99999999999999999999")]
    [InlineData("0", "253402300800")]
    [InlineData("0", "-62135596801")]
    [InlineData("0", "")]
    [InlineData("0", "1e9")]
    [InlineData("99999999999", "4102444800")]
    [InlineData("-99999999999", "4102444800")]
    [InlineData("", "4102444800")]
    [InlineData("0x1", "4102444800")]
    public async Task ASignedTokenWithAClaimOutOfRangeIsRefused(string generation, string expiry)
    {
        var ada = Join("ada");
        // The key is read straight from the database while no back end runs. Without pooling,
        // disposing the connection really closes the file before the next start.
        await Stop();
        byte[] key;
        using (var database = new SqliteConnection($"Data Source={DataFile("back-end.db")};Pooling=false"))
            key = database.QueryFirst<byte[]>("SELECT value FROM secrets WHERE name = 'signing key'");
        await InitializeAsync();

        // The control: the same Sign with a good claim is accepted, so the refusals below come
        // from the claim and not from a wrong key or format. Http is replaced because ada's client
        // was made for the back end that has stopped.
        await Expect(OK, (ada with { Http = Stranger.Http, Token = Sign("Identity", "0", "4102444800") }).Post(GameRoutes.WalletInfo));
        // The expiries 253402300800 and -62135596801 lie one second beyond either end of what
        // DateTimeOffset.FromUnixTimeSeconds takes, and 99999999999 doesn't fit an int. Such
        // claims must end in Unauthorized, not in an unhandled overflow.
        await Expect(Unauthorized, (ada with { Http = Stranger.Http, Token = Sign("Identity", generation, expiry) })
            .Post(GameRoutes.WalletInfo));
        await Expect(Unauthorized, Stranger.Post(CloudRoutes.Refresh, new { refreshToken = Sign("Refresh", generation, expiry) }));

        string Sign(string kind, string generation, string expiry)
        {
            // The kind is signed but not written in the token. For a uid "u", the token reads
            // "u.0.4102444800." and the signature, which covers "Identity.u.0.4102444800"; checked
            // as a refresh token, the same text gives another signature.
            string claim = $"{ada.Uid}.{generation}.{expiry}";
            return $"{claim}.{Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{kind}.{claim}")))}";
        }
    }

    [Fact]
    public async Task TheResetLinkWorksOnceAndEndsTheOldSessions()
    {
        var ada = Join("ada");
        string link = await AskForResetLink("ada@example.com");

        // Opening the link shows a form and doesn't use it up; nor does the password refused next,
        // since the third request still succeeds.
        Assert.Contains("<form", (await Stranger.Get(link)).OrThrow().Body);
        await Expect(BadRequest, Stranger.Post(link, new { password = "tiny" }));
        await Expect(OK, Stranger.Post(link, new { password = "a new one" }));
        await Expect(NotFound, Stranger.Post(link, new { password = "a thief's" }));

        await Expect(OK, SignIn("ada@example.com", "a new one"));
        await Expect(Unauthorized, SignIn("ada@example.com"));
        // This token hasn't expired: the reset itself ended it.
        await Expect(Unauthorized, ada.Post(GameRoutes.WalletInfo));
    }

    [Fact]
    public async Task TheResetLinkExpires()
    {
        Join("ada");
        string link = await AskForResetLink("ada@example.com");
        Clock.Advance(TimeSpan.FromHours(1));
        await Expect(NotFound, Stranger.Post(link, new { password = "a new one" }));
        // The password is too short as well, but the expiry is what gets reported, so nobody is
        // asked for a better password on a dead link.
        Assert.Contains("has expired", (await Stranger.Post(link, new { password = "tiny" })).Body);
    }

    [Fact]
    public async Task TheGuestExistsFromTheStartAndNobodyCanTakeItOver()
    {
        var guest = Stranger.As((await SignIn("guest@example.com", "12345678")).As<AuthReply>());

        Assert.Equal("Guest", (string?)await guest.Read($"users/{guest.Uid}/settings/userName"));
        // SignIn without a password sends the tests' usual one, which isn't the guest's.
        await Expect(Unauthorized, SignIn("guest@example.com"));
        await Expect(Forbidden, Stranger.Post(CloudRoutes.SendPasswordReset, new { email = "guest@example.com" }));
        // Even a session properly signed in as the guest can't rename it, give it a second address
        // for mail or create its player again.
        await Expect(Forbidden, guest.Post(CloudRoutes.Profile, new { displayName = "Mine" }));
        await Expect(Forbidden, guest.Post(GameRoutes.Settings, new { secondEmail = "me@example.com" }));
        await Expect(Conflict, guest.Post(GameRoutes.Players, new { username = "Mine", userFlag = "Chile" }));
    }

    // Guests would be sent to the player's account, whose password isn't theirs, and nothing would say why.
    [Fact]
    public async Task TheGuestCantBeGivenAPlayersAddress()
    {
        Join("ada");
        await Stop();
        WriteContent("settings", """{ "guest": { "email": "ADA@example.com", "password": "12345678" } }""");

        // The address differs from ada's in case and still clashes, while the message repeats it
        // as the settings spell it, so that the operator can find it.
        var error = await Assert.ThrowsAsync<BackEndException>(() => BackEnd.StartAsync(Options));

        Assert.Contains("ADA@example.com", error.Message);
        WriteContent("settings", """{ "guest": { "email": "guests@example.com", "password": "12345678" } }""");
        await InitializeAsync();
        (await SignIn("ada@example.com")).OrThrow();
        (await SignIn("guests@example.com", "12345678")).OrThrow();
    }

    [Fact]
    public async Task AStandInAccountIsKnownByItsNameAndNoPasswordOpensIt()
    {
        string email = new StandInIdentity(AuthProviders.Social, "Ada").Email;
        await Expect(Conflict, Stranger.Post(CloudRoutes.SignUp, new { email, password = Password }));
        var first = (await StandIn(AuthProviders.Social, "Ada")).As<AuthReply>();

        // Spaces around the name and its case don't count, but the provider does: the same name
        // under another provider is another account.
        Assert.Equal(first.uid, (await StandIn(AuthProviders.Social, " ada ")).As<AuthReply>().uid);
        Assert.NotEqual(first.uid, (await StandIn(AuthProviders.Apple, "Ada")).As<AuthReply>().uid);
        await Expect(Unauthorized, SignIn(first.email, "12345678"));
        await Expect(Forbidden, Stranger.Post(CloudRoutes.SendPasswordReset, new { first.email }));
        await Expect(BadRequest, StandIn(AuthProviders.Password, "Ada"));

        // The change reaches the running back end, and it also shuts out sessions already open:
        // both tokens issued above are refused.
        Operator.EditSettings(settings => settings.AllowStandIns = false);
        await Expect(Forbidden, StandIn(AuthProviders.Social, "Ada"));
        await Expect(Unauthorized, (Stranger with { Token = first.idToken }).Post(GameRoutes.WalletInfo));
        await Expect(Unauthorized, Stranger.Post(CloudRoutes.Refresh, new { first.refreshToken }));
    }

    /// <summary>
    /// The first address is on loopback in each case, so the second decides, and one address open
    /// to the network is enough for false. The host name "loopback" doesn't count as loopback.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8079", true)]
    [InlineData("http://[::1]:8079", true)]
    [InlineData("https://localhost:8079", true)]
    [InlineData("http://0.0.0.0:8079", false)]
    [InlineData("http://*:8079", false)]
    [InlineData("http://192.168.1.5:8079", false)]
    [InlineData("http://loopback:8079", false)]
    public void StandInsAreTakenOnLoopbackAlone(string url, bool taken) =>
        Assert.Equal(taken, (Options with { Urls = ["http://127.0.0.1:1", url] }).ListensOnLoopbackAlone);

    [Fact]
    public async Task AMailThatCannotBeWrittenIsReportedToPlayerAndOperator()
    {
        Join("ada");
        // A file where the outbox folder belongs makes writing the mail fail.
        File.WriteAllText(Operator.OutboxDirectory, "A file in the folder's way.");

        await Expect(ServiceUnavailable, Stranger.Post(CloudRoutes.SendPasswordReset, new { email = "ada@example.com" }));

        Assert.Contains(Logged, line => line.Contains(CloudRoutes.SendPasswordReset, StringComparison.Ordinal));
        // The failed request leaves the password as it was.
        await Expect(OK, SignIn("ada@example.com"));
    }

    private Task<ApiReply> StandIn(string provider, string token) =>
        Stranger.Post(CloudRoutes.SignInWithCredential, new { provider, token });

    private async Task<string> AskForResetLink(string email)
    {
        await Expect(OK, Stranger.Post(CloudRoutes.SendPasswordReset, new { email }));
        // Assert.Single wants exactly one mail in the outbox, so a test can call this once. The
        // link runs up to the next white space.
        return Regex.Match(File.ReadAllText(Assert.Single(Directory.GetFiles(Operator.OutboxDirectory))), @"http://\S+").Value;
    }
}
