/*
 * Holds the library's two HTTP clients to the same behaviour, each called blocking and with
 * callbacks, and tests the engine's own WebRequest beside them. Requests go to the EchoServer that
 * the class shares, whose echo shows which method, body and headers survived a redirect. Send is
 * the common path for the clients: it picks one by Way and boils the reply or the error down to
 * one string, which the theories compare with their expected outcome.
 */
using Tarnwick.Http.Models;
using Tarnwick.Http.Services;
using Tarnwick.Http.Views;

namespace Orbtrail.Tests;

public sealed class HttpClientTests(EchoServer server) : IClassFixture<EchoServer>, IDisposable
{
    private const string Form = "application/x-www-form-urlencoded";

    private readonly Play game = Play.Empty();

    /// <summary>
    /// Platform stands for the library's HttpClient and Engine for WebGLHttpClient; the Async forms
    /// use ExecuteAsync and its callbacks instead of the blocking Execute.
    /// </summary>
    public enum Way
    {
        Platform,
        PlatformAsync,
        Engine,
        EngineAsync,
    }

    public void Dispose() => game.Dispose();

    // Each posts "a=1" with the headers Authorization (A), Cookie (C) and X-Mark (M).
    [Theory]
    [InlineData("/echo", "200 POST /echo [a=1] ACM")]
    [InlineData("/status/301?to=/echo", "200 POST /echo [a=1] ACM")]
    [InlineData("/status/302?to=/echo", "200 POST /echo [a=1] ACM")]
    [InlineData("/status/302?to=/echo", "200 GET /echo [] ACM", true)]
    [InlineData("/status/303?to=/echo", "200 GET /echo [] ACM")]
    [InlineData("/status/307?to=../echo", "200 POST /echo [a=1] ACM", true, true)]
    [InlineData("/status/308?to=/echo", "200 POST /echo [a=1] ACM")]
    [InlineData("/status/303?to=/echo", "200 GET /echo?a=1 [] ACM", false, true)]
    [InlineData("/status/303?to=/echo?", "200 GET /echo?a=1 [] ACM", false, true)]
    [InlineData("/status/302?to=/echo?b=2%23top", "200 GET /echo?b=2&a=1 [] ACM", true, true)]
    [InlineData("/status/303?to=/echo", "200 GET /echo [] ACM", false, true, "text/plain")]
    [InlineData("/status/307?to=OTHER/echo", "200 POST /echo [a=1] M")]
    [InlineData("/status/307?to=/echo", "307 told", false, false, Form, false)]
    [InlineData("/status/404", "404 told")]
    [InlineData("/status/500", "500 told")]
    [InlineData("/hops/20", "200 POST /hops/0 [a=1] ACM")]
    [InlineData("/hops/21", "More than 20 redirects")]
    [InlineData("/loop", "More than 20 redirects")]
    [InlineData("/status/302", "Missing 'Location' header in 3XX redirect response")]
    [InlineData("/status/302?to=file:///secrets", "Only http and https redirects are followed, not 'file:///secrets'")]
    public void BothClientsEndAlike(
        string path,
        string outcome,
        bool convert302 = false,
        bool keepForm = false,
        string contentType = Form,
        bool follow = true)
    {
        // OTHER becomes the server's second origin. A redirect there keeps method and body but
        // must lose Authorization and Cookie, so the echo ends in "M" alone.
        var request = HttpRequest.Post(server.Origin + path.Replace("OTHER", server.OtherOrigin), "a=1", "utf-8");
        // With following turned off, the 307 itself is the answer. With it on, the 20 redirects
        // from /hops/20 down to /hops/0 are still followed, and /hops/21 is one too many.
        request.FollowRedirects = follow;
        request.AddHeader("Content-Type", contentType);
        // Lower case on purpose: header names ignore case, and the header must be recognised as
        // Authorization when it has to be dropped.
        request.AddHeader("authorization", "A");
        request.AddHeader("Cookie", "C");
        request.AddHeader("X-Mark", "replaced");
        // Adding a header again replaces its value; otherwise "replaced" would show up in the
        // echo.
        request.AddHeader("X-Mark", "M");

        // A 302 stays a POST unless the first flag turns it into a GET, while a 303 becomes a GET
        // without it. The second flag then moves a form body into the query: "/echo?b=2#top" with
        // "a=1" ends as "/echo?b=2&a=1", without the fragment. A text/plain body is dropped
        // instead.
        Assert.All(Enum.GetValues<Way>(), way => Assert.Equal(outcome, Send(way, request, new(convert302, keepForm))));
    }

    /// <summary>
    /// The platform's client reports a failure to connect as an error, whereas the engine's gives a
    /// response with status 0 and an empty body, described as "0 ".
    /// </summary>
    [Theory]
    [InlineData(Way.Platform, "Connection refused")]
    [InlineData(Way.PlatformAsync, "Connection refused")]
    [InlineData(Way.Engine, "0 ")]
    [InlineData(Way.EngineAsync, "0 ")]
    public void ARefusedConnectionIsAnErrorOrAnAnswerWithoutAStatus(Way way, string outcome) =>
        Assert.StartsWith(outcome, Send(way, HttpRequest.Get(TestServer.Nowhere), null));

    [Theory]
    [InlineData(Way.Platform, "/hang", "Timeout of 0")]
    [InlineData(Way.PlatformAsync, "/hang", "Timeout of 0")]
    [InlineData(Way.Engine, "/hang", "Timeout (00:00:00.1000000) exceded while waiting for response")]
    [InlineData(Way.EngineAsync, "/late", "200 GET /late")]
    public void TheTimeOutLimitsAllButTheEnginesAsynchronousRequests(Way way, string path, string outcome)
    {
        // The delay outlasts the time-out of 0.1 seconds, yet the row that asks for /late, the
        // engine's asynchronous one, must still get its reply.
        game.Network.Delay("/late", 2);

        Assert.Contains(outcome, Send(way, HttpRequest.Get(server.Origin + path), new(false, false, TimeSpan.FromSeconds(0.1))));
    }

    [Fact]
    public void ARequestEndsSilentlyWithItsView()
    {
        game.Run(() =>
        {
            // Both callbacks write an error to the log, so either of them running would show.
            new WebGLHttpClient(null).ExecuteAsync(HttpRequest.Get(server.Origin), _ => Log.Error("Answered"), Log.Exception);
            // Destroyed in the same step that starts the request, before an answer can be handled.
            GameObject.FindAll<CoroutineView>().Single().GameObject.Destroy();
        });
        game.Seconds(1);

        // The request did go out, so the silence is due to the destroyed view and not to a request
        // that never began.
        Assert.Single(game.Network.Requests);
    }

    [Fact]
    public void TheEnginesOwnGetFollowsRedirectsWithoutItsHeaders()
    {
        WebReply Get(string path) =>
            game.Await(() => (WebRequest.Get(server.Origin + path) with { Headers = new() { ["X-Mark"] = "M" } }).Send());

        // The echo ends with nothing after the body's brackets: X-Mark was on the first request
        // but not on the redirected ones.
        Assert.Equal("GET /hops/0 [] ", Get("/hops/3").Text);
        // An endless chain ends with the status line of the last redirect as the error, not with a
        // message about their number as in the clients above.
        Assert.Equal("HTTP/1.1 302 Found", Get("/loop").Error);
    }

    [Theory]
    [InlineData("/huge/told")]
    [InlineData("/huge/untold")]
    public void AReplyTooLargeForAnyTrueOneIsAFailureAndNotKept(string path)
    {
        // The server offers 80 MiB against a limit of 64. When the length isn't announced, the
        // excess can be noticed only while reading.
        var reply = game.Await(() => (WebRequest.Get(server.Origin + path) with { Timeout = TimeSpan.FromSeconds(8) }).Send());

        Assert.Equal((0, 0), (reply.StatusCode, reply.Body.Length));
        Assert.Equal("The reply is larger than 64 MiB.", reply.Error);
    }

    // The engine's clients end without an answer, and the platform's with its error.
    [Theory]
    [InlineData(Way.Platform, "/huge/told", "maximum buffer size: 67108864.")]
    [InlineData(Way.PlatformAsync, "/huge/untold", "maximum buffer size: 67108864.")]
    [InlineData(Way.Engine, "/huge/told", "0 ")]
    [InlineData(Way.EngineAsync, "/huge/untold", "0 ")]
    public void TheLibrarysClientsKeepNoReplyTooLargeForAnyTrueOne(Way way, string path, string outcome) =>
        Assert.EndsWith(outcome, Send(way, HttpRequest.Get(server.Origin + path), new(false, false, TimeSpan.FromSeconds(8))));

    /// <summary>
    /// The reply "a\r\nb\rc\n\nd" ends lines in all three styles, has an empty line between c and
    /// d, and a last line without an end, which still counts. The huge reply consists of zero
    /// bytes, so its first line never ends and runs into the limit.
    /// </summary>
    [Theory]
    [InlineData("/lines", "a|b|c||d")]
    [InlineData("/huge/untold", "A line of the reply is longer than 64 MiB.")]
    public void AStreamEndsItsLinesAsAReaderDoesAndALineWithoutEndFails(string path, string outcome)
    {
        async Task<string> Follow()
        {
            List<string> lines = [];
            await foreach (var line in WebRequest.Get(server.Origin + path).StreamLines(CancellationToken.None))
                lines.Add(line);
            return string.Join('|', lines);
        }

        // Holds either the joined lines or the failure's message, so one expected string serves
        // both rows.
        string seen;
        try
        {
            seen = game.Await(Follow);
        }
        catch (IOException failure)
        {
            seen = failure.Message;
        }

        Assert.Equal(outcome, seen);
    }

    private static string Describe(HttpResponse response) => $"{response.StatusCode} {response.BodyAsString}";

    /// <summary>
    /// Returns "status body" for a response, the message for an error, and null if an asynchronous
    /// call stays silent for a minute.
    /// </summary>
    private string? Send(Way way, HttpRequest request, HttpClientConfig? config)
    {
        var client = game.Run<IHttpClient>(() => way is Way.Engine or Way.EngineAsync
            ? new WebGLHttpClient(config, null)
            : new Tarnwick.Http.Services.HttpClient(config, null));
        string? outcome = null;
        // The exception's message wins; outcome is set only when Execute returned.
        if (way is Way.Platform or Way.Engine)
            return Record.Exception(() => outcome = Describe(client.Execute(request)))?.Message ?? outcome;

        // A callback on another thread replaces the outcome with a text that no test expects, so
        // that it fails there.
        void Hear(string what) => outcome = App.IsMainThread ? what : "off the main thread";
        game.Run(() => client.ExecuteAsync(request, response => Hear(Describe(response)), error => Hear(error.Message)));

        // A pool thread works in real time.
        SpinWait.SpinUntil(
            () =>
            {
                // Steps the game between looks at the outcome, since work handed to the main
                // thread proceeds only with its frames.
                game.Frames(1);
                return outcome != null;
            },
            TimeSpan.FromMinutes(1));
        return outcome;
    }
}
