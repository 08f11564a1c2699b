using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>Carries web requests over the host's network.</summary>
internal static class WebTransport
{
    public static async Task<WebReply> Send(WebRequest request, bool blocking, CancellationToken abort)
    {
        using var timeout = new CancellationTokenSource(request.Timeout ?? Timeout.InfiniteTimeSpan, Time.Clock);
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, abort, App.Stopping);
        try
        {
            while (true)
            {
                var reply = await Exchange(request, blocking, ended.Token).ConfigureAwait(false);
                if (Redirected(request, reply) is not { } next)
                    return reply;
                request = next;
            }
        }
        catch (OperationCanceledException) when (!App.Stopping.IsCancellationRequested)
        {
            return new WebReply { Error = abort.IsCancellationRequested ? "Request aborted" : "Request timeout" };
        }
        catch (Exception error) when (error is HttpRequestException or IOException or FormatException or NotSupportedException)
        {
            return new WebReply { Error = error.Message };
        }
    }

    public static async IAsyncEnumerable<string> StreamLines(WebRequest request, [EnumeratorCancellation] CancellationToken abort)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(abort, App.Stopping);
        using var network = OpenNetwork();
        using var message = request.ToMessage();
        using var response = await network.SendAsync(message, ended.Token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(ended.Token).ConfigureAwait(false));
        while (await reader.ReadLineAsync(ended.Token).ConfigureAwait(false) is { } line)
            yield return line;
    }

    private static async Task<WebReply> Exchange(WebRequest request, bool blocking, CancellationToken ended)
    {
        using var network = OpenNetwork();
        using var message = request.ToMessage();
        using var response = blocking
            ? network.Send(message, ended)
            : await network.SendAsync(message, ended).ConfigureAwait(false);
        using var body = new MemoryStream();
        if (blocking)
            response.Content.CopyTo(body, null, ended);
        else
            await response.Content.CopyToAsync(body, ended).ConfigureAwait(false);
        return WebReply.From(response, body.ToArray());
    }

    private static WebRequest? Redirected(WebRequest request, WebReply reply) =>
        request is { Method: "GET", RedirectLimit: > 0 }
        && reply.StatusCode is >= 300 and < 400
        && reply.Headers.TryGetValue("Location", out var location)
        && WebReply.ResolveLocation(request.Url, location) is { } target
            ? WebRequest.Get(target.AbsoluteUri) with { RedirectLimit = request.RedirectLimit - 1 }
            : null;

    private static HttpMessageInvoker OpenNetwork() => new(GameEngine.Current.Host.Network, disposeHandler: false);
}
