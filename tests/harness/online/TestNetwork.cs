using System.Collections.Concurrent;
using System.Net;
using Orbtrail.Contract;

namespace Orbtrail.Harness;

/// <summary>
/// The game's network in a test. Between two frames it really sends what the game has asked for, in order, and hands the
/// replies over off the main thread. So an exchange takes one frame however busy the machine is, and an operation of a
/// signed-in player, who refreshes the token first, takes two. Only the events of a database watch come in real time.
/// A route is given as its path, or as the path's beginning and "*".
/// </summary>
public sealed class TestNetwork(TimeProvider clock) : HttpMessageHandler
{
    public const string EveryRoute = "*";

    private readonly HttpMessageInvoker wire = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false });
    private readonly ConcurrentQueue<SentRequest> requests = new();
    private readonly ConcurrentQueue<Exchange> inFlight = new();
    private readonly List<Rule> rules = [];

    /// <summary>Raised once for each request, in time to arrange what happens to it.</summary>
    public event Action<SentRequest>? Departing;

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyCollection<SentRequest> Requests => requests;

    public bool IsIdle => inFlight.IsEmpty;

    internal bool HasStreamed { get; private set; }

    public List<SentRequest> Sent(string route) => [.. requests.Where(request => request.Matches(route))];

    public void Fail(string route, Fault fault) => rules.Add(fault switch
    {
        Fault.Drop => new Rule(route) { Reply = () => throw new HttpRequestException("Connection refused") },
        Fault.Stall => new Rule(route) { Stalls = true },
        Fault.ServerError => Canned(route, """{"coins":1}""", HttpStatusCode.InternalServerError),
        Fault.Nothing => Canned(route, "", HttpStatusCode.OK),
        _ => Canned(route, "<html>Please sign in to this network.</html>", HttpStatusCode.OK),
    });

    /// <summary>Answers in the server's place.</summary>
    public void Answer(string route, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        rules.Add(Canned(route, body, status));

    /// <summary>The server gets the request at once, and the game gets the reply so many seconds later.</summary>
    public void Delay(string route, float seconds) => rules.Add(new Rule(route) { Delay = TimeSpan.FromSeconds(seconds) });

    /// <summary>The server gets the request, and the game gets its reply with a changed body.</summary>
    public void Garble(string route, Func<string, string> change) => rules.Add(new Rule(route) { Garble = change });

    /// <summary>Takes back what was arranged for a route, or for all.</summary>
    public void Restore(string? route = null) => rules.RemoveAll(rule => route == null || rule.Route == route);

    internal void Deliver()
    {
        if (!IsIdle)
            Task.Run(DeliverInFlight).GetAwaiter().GetResult();
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var exchange = new Exchange(request, SentRequest.From(request), cancellationToken);
        requests.Enqueue(exchange.Sent);
        inFlight.Enqueue(exchange);
        return exchange.Outcome.Task;
    }

    // A blocking request can't wait for the next frame.
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
        wire.Send(request, cancellationToken);

    protected override void Dispose(bool disposing)
    {
        wire.Dispose();
        base.Dispose(disposing);
    }

    private static Rule Canned(string route, string body, HttpStatusCode status) =>
        new(route) { Reply = () => new HttpResponseMessage(status) { Content = new StringContent(body) } };

    private async Task DeliverInFlight()
    {
        for (var left = inFlight.Count; left > 0 && inFlight.TryDequeue(out var exchange); left--)
        {
            try
            {
                exchange.Ended.ThrowIfCancellationRequested();
                if (await ReplyIfDue(exchange) is { } reply)
                    exchange.Outcome.SetResult(reply);
                else
                    inFlight.Enqueue(exchange);
            }
            catch (Exception failure)
            {
                exchange.Outcome.TrySetException(failure);
            }
        }
    }

    private async Task<HttpResponseMessage?> ReplyIfDue(Exchange exchange)
    {
        if (!exchange.HasDeparted)
            Departing?.Invoke(exchange.Sent);
        exchange.HasDeparted = true;

        var rule = rules.LastOrDefault(rule => exchange.Sent.Matches(rule.Route));
        if (exchange.Reply == null && rule is not { Stalls: true })
        {
            exchange.Reply = rule?.Reply?.Invoke() ?? await SendForReal(exchange, rule?.Garble);
            exchange.Due = clock.GetUtcNow() + (rule?.Delay ?? TimeSpan.Zero);
        }

        return clock.GetUtcNow() >= exchange.Due ? exchange.Reply : null;
    }

    private async Task<HttpResponseMessage> SendForReal(Exchange exchange, Func<string, string>? garble)
    {
        if (!exchange.Request.RequestUri!.IsLoopback)
            throw new HttpRequestException("A test has no internet.");

        var reply = await wire.SendAsync(exchange.Request, exchange.Ended);
        if (exchange.Sent.Matches(CloudRoutes.DatabaseEvents + EveryRoute))
            HasStreamed = true;
        else if (garble != null)
            reply.Content = new StringContent(garble(await reply.Content.ReadAsStringAsync()));
        else
            await reply.Content.LoadIntoBufferAsync();
        return reply;
    }

    private sealed record Rule(
        string Route,
        Func<HttpResponseMessage>? Reply = null,
        bool Stalls = false,
        TimeSpan Delay = default,
        Func<string, string>? Garble = null);

    private sealed record Exchange(HttpRequestMessage Request, SentRequest Sent, CancellationToken Ended)
    {
        /// <summary>Its continuations run inline, so the game has taken the reply in by the time that it is set.</summary>
        public TaskCompletionSource<HttpResponseMessage> Outcome { get; } = new();

        public bool HasDeparted { get; set; }

        public HttpResponseMessage? Reply { get; set; }

        public DateTimeOffset Due { get; set; }
    }
}
