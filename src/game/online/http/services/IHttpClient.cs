using Tarnwick.Http.Models;

namespace Tarnwick.Http.Services;

/// <summary>
/// Sends requests and follows their redirects. A time-out or a bad redirect is an error; an error status is not.
/// </summary>
public interface IHttpClient
{
    /// <summary>Holds the calling thread until the answer is in.</summary>
    HttpResponse Execute(HttpRequest request);

    /// <summary>Returns at once. One of the callbacks runs later, on the main thread.</summary>
    void ExecuteAsync(HttpRequest request, Action<HttpResponse> onResponse, Action<Exception>? onError);
}
