using Tarnwick.Http.Models;
using Tarnwick.Http.Views;

namespace Tarnwick.Http.Services;

/// <summary>
/// The client on the engine's web requests. A request that gets no answer ends in a response with the status 0.
/// </summary>
public sealed class WebGLHttpClient(HttpClientConfig? config, CoroutineView? coroutineView) : IHttpClient
{
    private readonly HttpClientConfig config = config ?? HttpClientConfig.Default;
    private readonly CoroutineView coroutineView =
        coroutineView ?? new GameObject("CoroutineView").Spawn().Add(new CoroutineView());

    public WebGLHttpClient(CoroutineView? coroutineView) : this(null, coroutineView)
    {
    }

    public HttpResponse Execute(HttpRequest request) => RedirectRule.Follow(request, config, Exchange);

    /// <summary>The time-out doesn't limit this. When the view's scene is left, the request ends without a callback.</summary>
    public void ExecuteAsync(HttpRequest request, Action<HttpResponse> onResponse, Action<Exception>? onError) =>
        coroutineView.WaitFor(request.ToWebRequest(), reply =>
        {
            var response = new HttpResponse(reply);
            try
            {
                if (RedirectRule.FollowUp(request, response, config) is { } next)
                {
                    ExecuteAsync(next, onResponse, onError);
                    return;
                }
            }
            catch (InvalidOperationException failure)
            {
                onError?.Invoke(failure);
                return;
            }

            onResponse(response);
        });

    private HttpResponse Exchange(HttpRequest request)
    {
        // In real time: the game's clock may stand still while its main thread waits here.
        using var timeout = new CancellationTokenSource(config.Timeout);
        var reply = request.ToWebRequest().SendAndWait(timeout.Token);
        return timeout.IsCancellationRequested && !reply.IsAnswered
            ? throw new TimeoutException($"Timeout ({config.Timeout}) exceded while waiting for response")
            : new HttpResponse(reply);
    }
}
