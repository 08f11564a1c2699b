/*
 * Sends requests through the .NET HTTP stack and reads each answer into memory. Execute lets
 * RedirectRule repeat Exchange until a final answer is in. ExecuteAsync runs the same on a pool
 * thread and queues the outcome on the HttpView, which calls back from its frame on the main
 * thread.
 */
using System.Globalization;
using Tarnwick.Http.Models;
using Tarnwick.Http.Views;

namespace Tarnwick.Http.Services;

/// <summary>The client on the platform's HTTP stack. A request that gets no answer is an error.</summary>
public sealed class HttpClient(HttpClientConfig? config, HttpView? httpView) : IHttpClient
{
    private const int ChunkSize = 16384;

    private readonly HttpClientConfig config = config ?? HttpClientConfig.Default;
    private readonly HttpView httpView = httpView ?? new GameObject("HttpView").Spawn().Add(new HttpView());

    public HttpClient(HttpView? httpView) : this(null, httpView)
    {
    }

    public HttpResponse Execute(HttpRequest request) => RedirectRule.Follow(request, config, Exchange);

    public void ExecuteAsync(HttpRequest request, Action<HttpResponse> onResponse, Action<Exception>? onError) =>
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                var response = Execute(request);
                httpView.Enqueue(() => onResponse(response));
            }
            catch (Exception failure)
            {
                // Covers the exchange, not onResponse, which runs later in the view. Without
                // onError the failure is dropped.
                if (onError != null)
                    httpView.Enqueue(() => onError(failure));
            }
        });

    private HttpResponse Exchange(HttpRequest request)
    {
        using var message = request.ToWebRequest().ToMessage();
        // A value that isn't in the R format throws a FormatException before anything is sent.
        if (request.Headers.TryGetValue("If-Modified-Since", out var since))
            message.Headers.IfModifiedSince = DateTimeOffset.ParseExact(since, "R", CultureInfo.InvariantCulture);

        // The stack must not follow redirects itself, or RedirectRule would never see them. Each
        // hop gets a new stack and so the full time-out again.
        using var stack = new System.Net.Http.HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
        {
            // Whole milliseconds only: 1500.7 becomes 1500.
            Timeout = TimeSpan.FromMilliseconds((long)config.Timeout.TotalMilliseconds),
            MaxResponseContentBufferSize = WebReply.MostBytes,
        };
        using var response = stack.Send(message);
        using var body = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(body, ChunkSize);
        return new HttpResponse(WebReply.From(response, body.ToArray()));
    }
}
