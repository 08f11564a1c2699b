/*
 * Describes a request for both HTTP clients: address, method, body, headers and whether redirects
 * are followed. The factories named after HTTP methods end in Create; address, method and body are
 * then fixed, while headers and FollowRedirects stay open to change. RedirectRule calls Redirect
 * to derive each follow-up with its hop count raised, and a client calls ToWebRequest just before
 * sending.
 */
using System.Text;

namespace Tarnwick.Http.Models;

/// <summary>A request that either client can send.</summary>
public class HttpRequest
{
    private const string Utf8 = "utf-8";

    private static readonly string[] credentialHeaders = ["Authorization", "Cookie"];

    private readonly Encoding encoding;

    protected HttpRequest(string url, string method, byte[]? body, Encoding encoding) =>
        (Url, Method, Body, this.encoding) = (url, method, body, encoding);

    public string Url { get; }

    public string Method { get; }

    public byte[]? Body { get; }

    /// <summary>
    /// Names ignore case, so adding cookie replaces an earlier Cookie.
    /// </summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public virtual bool FollowRedirects { get; set; }

    /// <summary>
    /// Decodes with the encoding the request was made with; a body given as bytes must therefore
    /// match the encoding name passed beside it.
    /// </summary>
    public string? BodyAsString => Body == null ? null : encoding.GetString(Body);

    /// <summary>How many redirects led to this request.</summary>
    internal int Hops { get; private init; }

    public static HttpRequest Create(string url, string method, byte[]? body, string encoding, bool followRedirects) =>
        new(url, method, body, Encoding.GetEncoding(encoding)) { FollowRedirects = followRedirects };

    public static HttpRequest Get(string url) => Create(url, "GET", null, Utf8, true);

    public static HttpRequest Put(string url) => Create(url, "PUT", null, Utf8, true);

    public static HttpRequest Put(string url, string body, string encoding) => Put(url, Encode(body, encoding), encoding);

    public static HttpRequest Put(string url, byte[] body, string encoding) => Create(url, "PUT", body, encoding, true);

    public static HttpRequest Post(string url) => Create(url, "POST", null, Utf8, true);

    public static HttpRequest Post(string url, string body, string encoding) => Post(url, Encode(body, encoding), encoding);

    public static HttpRequest Post(string url, byte[] body, string encoding) => Create(url, "POST", body, encoding, true);

    public static HttpRequest Delete(string url) => Create(url, "DELETE", null, Utf8, true);

    /// <summary>The same request for another address. A GET leaves the body behind, and another origin the credentials.</summary>
    public static HttpRequest Redirect(HttpRequest previous, string url, string method)
    {
        var next = new HttpRequest(url, method, method == "GET" ? null : previous.Body, previous.encoding)
        {
            FollowRedirects = previous.FollowRedirects,
            Hops = previous.Hops + 1,
        };
        var sameOrigin = OriginOf(url) == OriginOf(previous.Url);
        foreach (var (header, value) in previous.Headers)
        {
            if (sameOrigin || !credentialHeaders.Contains(header, StringComparer.OrdinalIgnoreCase))
                next.AddHeader(header, value);
        }

        return next;
    }

    /// <summary>Sets a header, replacing an earlier value.</summary>
    public void AddHeader(string header, string value) => Headers[header] = value;

    /// <summary>
    /// The redirect limit of 0 leaves redirects to RedirectRule, which counts hops and withholds
    /// credentials through Redirect. An empty body is sent as none.
    /// </summary>
    internal WebRequest ToWebRequest() =>
        new(Method, Url) { Headers = Headers, Body = Body is { Length: > 0 } ? Body : null, RedirectLimit = 0 };

    /// <summary>
    /// An unknown encoding name throws here, before a request exists.
    /// </summary>
    private static byte[] Encode(string text, string encoding) => Encoding.GetEncoding(encoding).GetBytes(text);

    /// <summary>
    /// Gives scheme, host and port, so going from https to http on one host counts as another
    /// origin, while a spelled-out default port doesn't. Uri throws on an address it can't read as
    /// absolute.
    /// </summary>
    private static string OriginOf(string url) => new Uri(url).GetComponents(UriComponents.SchemeAndServer, UriFormat.UriEscaped);
}
