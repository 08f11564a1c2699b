/*
 * Sends web requests through the host's network handler, either for a whole reply or as a stream
 * of lines. Send repeats Exchange for as long as Redirected names a next request, and turns
 * timeouts, aborts and network failures into a reply with an Error. StreamLines makes a single
 * exchange and lets failures reach whoever enumerates it. Both stop when the app does, and both
 * limit how much they hold in memory.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Orbtrail.Engine;

/// <summary>Carries web requests over the host's network.</summary>
internal static class WebTransport
{
    public static async Task<WebReply> Send(WebRequest request, bool blocking, CancellationToken abort)
    {
        // Created once for the whole chain, so redirects share the time: with 10 seconds allowed,
        // a first hop of 7 leaves 3 for the rest.
        using var timeout = new CancellationTokenSource(request.Timeout ?? Timeout.InfiniteTimeSpan, Time.Clock);
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, abort, App.Stopping);
        try
        {
            while (true)
            {
                // When blocking, Exchange awaits nothing, so the task is already complete when
                // SendAndWait asks for its result.
                var reply = await Exchange(request, blocking, ended.Token).ConfigureAwait(false);
                if (Redirected(request, reply) is not { } next)
                    return reply;
                request = next;
            }
        }
        catch (OperationCanceledException) when (!App.Stopping.IsCancellationRequested)
        {
            // Abort is tested first and so wins if the time has run out too. When the app is
            // stopping, the filter above lets the cancellation through to the caller instead.
            return new WebReply { Error = abort.IsCancellationRequested ? "Request aborted" : "Request timeout" };
        }
        catch (Exception error) when (error is HttpRequestException or IOException or FormatException or NotSupportedException)
        {
            // Copying content can wrap the buffer's exception in an HttpRequestException, so the
            // inner message is preferred when it tells of the size limit.
            return new WebReply { Error = (error.InnerException as TooLargeException ?? error).Message };
        }
    }

    /// <summary>
    /// Nothing is sent until the caller starts to enumerate. The request's Timeout and
    /// RedirectLimit play no part here: only abort or the app's stopping cancels the stream, and a
    /// 3xx status throws like any other failure.
    /// </summary>
    public static async IAsyncEnumerable<string> StreamLines(WebRequest request, [EnumeratorCancellation] CancellationToken abort)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(abort, App.Stopping);
        using var network = OpenNetwork();
        using var message = request.ToMessage();
        using var response = await network.SendAsync(message, ended.Token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(ended.Token).ConfigureAwait(false));

        // Lines end as a reader's do, at "\n", "\r" or both; one without end fails at the limit.
        var line = new StringBuilder();
        var buffer = new char[4096];
        // Kept across reads, because "\r" may end one buffer and its "\n" begin the next.
        // "a\r\n\nb" gives "a", an empty line and "b".
        var afterReturn = false;
        int count;
        while ((count = await reader.ReadAsync(buffer, ended.Token).ConfigureAwait(false)) > 0)
        {
            for (var index = 0; index < count; index++)
            {
                var letter = buffer[index];
                var isSecondHalf = afterReturn && letter == '\n';
                afterReturn = letter == '\r';
                if (isSecondHalf)
                    continue;

                if (letter is '\n' or '\r')
                {
                    yield return line.ToString();
                    line.Clear();
                }
                else if (line.Length == WebReply.MostBytes)
                {
                    // The limit is compared with a count of characters here. A line of exactly
                    // that length still passes; the next character that doesn't end it throws.
                    throw new TooLargeException($"A line of the reply is longer than {WebReply.MostBytes >> 20} MiB.");
                }
                else
                {
                    line.Append(letter);
                }
            }
        }

        // Yields a last line that has no line break; a body that ends in one adds no empty line.
        if (line.Length > 0)
            yield return line.ToString();
    }

    private static async Task<WebReply> Exchange(WebRequest request, bool blocking, CancellationToken ended)
    {
        using var network = OpenNetwork();
        using var message = request.ToMessage();
        using var response = blocking
            ? network.Send(message, ended)
            : await network.SendAsync(message, ended).ConfigureAwait(false);
        // The invoker doesn't buffer the body as HttpClient does by default, so the limit applies
        // while the body is being copied.
        using var body = new BoundedBuffer(WebReply.MostBytes);
        if (blocking)
            response.Content.CopyTo(body, null, ended);
        else
            await response.Content.CopyToAsync(body, ended).ConfigureAwait(false);
        return WebReply.From(response, body.ToArray());
    }

    /// <summary>
    /// Null makes the reply final. The next request starts afresh from Get, without the old
    /// headers, and its limit drops by one, which ends any loop: a limit of 2 allows three
    /// exchanges at most.
    /// </summary>
    private static WebRequest? Redirected(WebRequest request, WebReply reply) =>
        request is { Method: "GET", RedirectLimit: > 0 }
        && reply.StatusCode is >= 300 and < 400
        && reply.Headers.TryGetValue("Location", out var location)
        && WebReply.ResolveLocation(request.Url, location) is { } target
            ? WebRequest.Get(target.AbsoluteUri) with { RedirectLimit = request.RedirectLimit - 1 }
            : null;

    /// <summary>
    /// The handler belongs to the host and serves later requests too, so disposing the invoker must
    /// leave it open.
    /// </summary>
    private static HttpMessageInvoker OpenNetwork() => new(GameEngine.Current.Host.Network, disposeHandler: false);

    /// <summary>A reply's body, which fails as soon as it would grow past its limit.</summary>
    private sealed class BoundedBuffer(long limit) : MemoryStream
    {
        /// <summary>
        /// Each way of writing checks before it stores, since a copy may use any of them.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            Grow(count);
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Grow(buffer.Length);
            base.Write(buffer);
        }

        public override void WriteByte(byte value)
        {
            Grow(1);
            base.WriteByte(value);
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
        {
            Grow(count);
            return base.WriteAsync(buffer, offset, count, cancellationToken);
        }

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            Grow(buffer.Length);
            return base.WriteAsync(buffer, cancellationToken);
        }

        /// <summary>
        /// Only checks and keeps no count of its own, so a base method that writes through another
        /// override counts nothing twice. A body of exactly the limit fits.
        /// </summary>
        private void Grow(int count)
        {
            if (Length + count > limit)
                throw new TooLargeException($"The reply is larger than {limit >> 20} MiB.");
        }
    }

    /// <summary>
    /// Being an IOException, it is caught by Send's filter even when nothing has wrapped it.
    /// </summary>
    private sealed class TooLargeException(string message) : IOException(message);
}
