/*
 * Decides whether an answer calls for another request and builds it. Follow serves the waiting
 * calls and repeats by calling itself with each follow-up, while WebGLHttpClient's asynchronous
 * path calls FollowUp on its own. A refused redirect throws an InvalidOperationException.
 */
using Tarnwick.Http.Models;

namespace Tarnwick.Http.Services;

/// <summary>How both clients follow redirects.</summary>
internal static class RedirectRule
{
    private const int MaxHops = 20;
    private const int Found = 302;
    private const int SeeOther = 303;

    /// <summary>Exchanges a request and its follow-ups until an answer is the result.</summary>
    public static HttpResponse Follow(HttpRequest request, HttpClientConfig config, Func<HttpRequest, HttpResponse> exchange)
    {
        var response = exchange(request);
        return FollowUp(request, response, config) is { } next ? Follow(next, config, exchange) : response;
    }

    /// <summary>The request that an answer asks for; null when the answer is the result.</summary>
    public static HttpRequest? FollowUp(HttpRequest request, HttpResponse response, HttpClientConfig config)
    {
        // A status of 0, for no answer, also falls below 300 and is passed back as the result.
        if (response.StatusCode is < 300 or >= 400 || !request.FollowRedirects)
            return null;

        if (!response.Headers.TryGetValue("Location", out var location))
            throw new InvalidOperationException("Missing 'Location' header in 3XX redirect response");
        // Hops start at 0, so the twentieth follow-up is still sent: 21 requests at most, and a
        // redirect of the last one throws.
        if (request.Hops >= MaxHops)
            throw new InvalidOperationException($"More than {MaxHops} redirects");

        // Drops the fragment, so that a form added below lands in the query.
        var url = WebReply.ResolveLocation(request.Url, location)?.GetLeftPart(UriPartial.Query)
            ?? throw new InvalidOperationException($"Only http and https redirects are followed, not '{location}'");
        // A 301, 307 or 308 keeps the method and, unless that is GET, the body.
        var becomesGet = response.StatusCode == SeeOther || (response.StatusCode == Found && config.Redirect302ConvertsToGet);
        var method = becomesGet ? "GET" : request.Method;
        if (config.KeepFormDataForConvertedGet && method == "GET" && HasForm(request))
            url += QuerySeparator(url) + request.BodyAsString;
        return HttpRequest.Redirect(request, url, method);
    }

    private static bool HasForm(HttpRequest request) =>
        request.Body is { Length: > 0 }
        && request.Headers.GetValueOrDefault(WebRequest.ContentTypeHeader) == WebRequest.FormContentType;

    /// <summary>
    /// An address ending in /a gives ?, one in /a? gives nothing, and one in /a?x=1 gives &amp;.
    /// </summary>
    private static string QuerySeparator(string url) => !url.Contains('?') ? "?" : url.EndsWith('?') ? "" : "&";
}
