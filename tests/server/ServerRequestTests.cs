/*
 * Checks how the server treats requests as such, whatever route they go to: who may call, what
 * malformed input does, which methods are allowed and where links lead. RoutesOf collects the
 * routes from the constants by reflection, so a route added there is tested without a change here,
 * and GameServerRoutes fills in the argument where a route takes one. Replies are mostly judged by
 * their status; a few tests send their own HttpRequestMessage because they need to set or read
 * headers.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orbtrail.Contract;
using static System.Net.HttpStatusCode;

namespace Orbtrail.Tests;

public sealed class ServerRequestTests : ServerTest
{
    internal static readonly string[] Fields =
    [
        "email", "password", "provider", "token", "refreshToken", "displayName", "photoUrl", "type", "lang", "username",
        "userFlag", "facebookId", "deviceId", "subject", "message", "rewardItem", "level", "score", "gameId", "requestId",
        "ballsColor", "ballsCount", "scoreType", "ballsGenerated", "rank", "skullsCount", "leagueName",
    ];

    /// <summary>
    /// Among these, 99999999999 is a number too large for an int, and the last text is long but
    /// otherwise ordinary.
    /// </summary>
    internal static readonly string[] HostileTexts =
        ["", " ", "-1", "1", "99999999999", "' OR 1=1 --", "../..", "%", "\0", "\n", new('長', 400)];

    [Fact]
    public async Task BeforeSignInOnlyTheVersionAnswers()
    {
        foreach (string route in GameServerRoutes("x").Concat([CloudRoutes.PushToken, CloudRoutes.Profile]))
            await Expect(route is GameRoutes.Version ? OK : Unauthorized, Stranger.Post(route));
    }

    [Fact]
    public async Task HostileFieldsAndBodiesNeverCauseAServerError()
    {
        // Signed in, because a stranger would be turned away before the server looked at the
        // fields.
        var ada = Join("ada");
        var replies = new List<ApiReply>();
        foreach (string text in HostileTexts)
        {
            // Each request carries the same text in all fields at once. The cloud routes that
            // don't take POST are included too, as a refusal is an acceptable answer.
            foreach (string route in GameServerRoutes(text).Concat(RoutesOf(typeof(CloudRoutes))))
                replies.Add(await ada.Post(route, Fields.ToDictionary(field => field, _ => text)));
            // Escaped so that the text reaches the server as one part of the path or one value of
            // the query.
            string escaped = Uri.EscapeDataString(text);
            replies.Add(await ada.Get($"{CloudRoutes.Database}Leaderboards/XP/{escaped}?orderBy=Score&endAt={escaped}"));
            replies.Add(await ada.Get($"{CloudRoutes.Database}users/{ada.Uid}?orderBy={escaped}&limitToLast={escaped}"));
        }

        // The raw strings keep the backslash, so the server receives the escape of half a
        // surrogate pair, in a key and in a value. Another body names the same key twice.
        string[] bodies =
            ["", "null", "[]", "{", """{"a":{},"a":{}}""", """{"\ud800":{}}""", """{"a":{"b":"\ud800"}}""", new('x', 300_000)];
        // A multipart form without its boundary, one whose boundary isn't in the body, and a form
        // in an unusual character set.
        string[] types =
            ["multipart/form-data", "multipart/form-data; boundary=x", "application/x-www-form-urlencoded; charset=utf-7"];
        foreach (string body in bodies)
        {
            replies.Add(await ada.Update($"GameLogs/{ada.Uid}", body));
            foreach (var type in types.Select(MediaTypeHeaderValue.Parse))
                replies.Add(await ada.Send(HttpMethod.Post, GameRoutes.Settings, new StringContent(body, type)));
        }

        // Any status below 500 will do; what is ruled out is that input makes the server itself
        // fail.
        Assert.DoesNotContain(replies, reply => reply.Status >= InternalServerError);
        // None of the bodies may leave anything in the tree, not even in part.
        Assert.Null(Operator.ReadTree("GameLogs"));
    }

    [Fact]
    public async Task EveryPageIsServedToAnyoneInBothLanguages()
    {
        // WorldTime is left out because it answers with JSON and has no language.
        foreach (string page in RoutesOf(typeof(PageRoutes)).Except([PageRoutes.WorldTime]))
        {
            Assert.Contains("lang=\"en\"", (await Stranger.Get(page)).OrThrow().Body);
            Assert.Contains("lang=\"zh-Hant\"", (await Stranger.Get(page + PageRoutes.InChinese)).OrThrow().Body);
        }

        var time = (await Stranger.Get(PageRoutes.WorldTime)).As<JsonNode>();
        // The clock moves only when told to, so the times can be compared exactly.
        Assert.Equal(Clock.GetUtcNow(), (DateTimeOffset)time["datetime"]!);
        var link = await Join("ada").Post<InfoData>(GameRoutes.InfoUrl, new { type = "tutorial", lang = "ch" });
        Assert.Contains("新手入門", (await Stranger.Get(link.url)).Body);
    }

    // Behind a proxy a request names the proxy's way in, or whatever its sender chose, and not where players reach the server.
    [Theory]
    [InlineData("", "http://proxy.internal:8079/pages/giveaway")]
    [InlineData("https://orbtrail.example/", "https://orbtrail.example/pages/giveaway")]
    public async Task ALinkToAPageOfTheServerLeadsWhereTheOperatorSaysPlayersReachIt(string publicAddress, string link)
    {
        Operator.EditSettings(settings => settings.PublicAddress = publicAddress);
        var ada = Join("ada");
        using var request = ada.NewRequest(
            HttpMethod.Post, GameRoutes.InfoUrl, new FormUrlEncodedContent([new("type", "giveaway"), new("lang", "en")]));
        // With no public address set, the link is built from this header; with one set, the header
        // must have no effect. The second case also has a slash at the end of the address, which
        // must not be doubled in the link.
        request.Headers.Host = "proxy.internal:8079";
        using var reply = await ada.Http.SendAsync(request);
        Assert.Equal(link, JsonSerializer.Deserialize<InfoData>(await reply.Content.ReadAsStringAsync(), ContractJson.Wire)!.url);
    }

    // As any client of HTTP may ask: what can be fetched can be looked at with HEAD, and a route asked with a method that it
    // doesn't take says which it does take.
    [Theory]
    [InlineData("HEAD", PageRoutes.Home, OK, "")]
    [InlineData("HEAD", PageRoutes.Ping, OK, "")]
    [InlineData("HEAD", CloudRoutes.RemoteConfig, OK, "")]
    [InlineData("GET", GameRoutes.Version, MethodNotAllowed, "POST")]
    [InlineData("OPTIONS", GameRoutes.Version, MethodNotAllowed, "POST")]
    [InlineData("PUT", CloudRoutes.RemoteConfig, MethodNotAllowed, "GET, HEAD")]
    [InlineData("DELETE", CloudRoutes.Database + "users", MethodNotAllowed, "GET, HEAD, PATCH")]
    [InlineData("HEAD", CloudRoutes.DatabaseEvents + "users", MethodNotAllowed, "GET")]
    [InlineData("GET", "/no/such/route", NotFound, "")]
    [InlineData("POST", "/no/such/route", NotFound, "")]
    public async Task EachMethodIsAnsweredAsHttpSays(string method, string route, HttpStatusCode status, string allowed)
    {
        using var request = Stranger.NewRequest(new HttpMethod(method), route);
        using var response = await Stranger.Http.SendAsync(request);
        string body = await response.Content.ReadAsStringAsync();

        Assert.Equal(status, response.StatusCode);
        // Compares the methods in any order. An empty text splits into nothing, so those cases
        // also require that no Allow header is sent.
        Assert.Equal(
            allowed.Split(", ", StringSplitOptions.RemoveEmptyEntries).Order(),
            response.Content.Headers.Allow.Order());
        if (method == "HEAD")
        {
            Assert.Empty(body);
            // A HEAD reply has no body but must name the same content type as a GET of the same
            // route.
            using var fetched = await Stranger.Http.GetAsync(route);
            Assert.Equal(fetched.Content.Headers.ContentType, response.Content.Headers.ContentType);
        }
        else
        {
            // The cases with other methods all expect an error, which must explain itself in the
            // body.
            Assert.NotEmpty(JsonSerializer.Deserialize<ErrorReply>(body, ContractJson.Wire)!.message);
        }
    }

    /// <summary>
    /// Takes the public constants that are strings beginning with a slash and leaves out the rest.
    /// GetValue(null) works because the fields are static.
    /// </summary>
    internal static IEnumerable<string> RoutesOf(Type routes) =>
        routes.GetFields().Select(field => field.GetValue(null)).OfType<string>().Where(route => route.StartsWith('/'));

    /// <summary>
    /// A route that ends in a slash expects an argument after it. GameRoutes.Players is the
    /// exception and is sent as it stands.
    /// </summary>
    internal static IEnumerable<string> GameServerRoutes(string argument) => RoutesOf(typeof(GameRoutes))
        .Select(route => route.EndsWith('/') && route != GameRoutes.Players ? GameRoutes.WithArgument(route, argument) : route);
}
