using System.Text;

namespace Orbtrail.Engine;

/// <summary>One HTTP request. Sending it never throws for a failure on the way: the reply says what went wrong.</summary>
public sealed record WebRequest(string Method, string Url)
{
    public const string ContentTypeHeader = "Content-Type";
    public const string FormContentType = "application/x-www-form-urlencoded";

    public Dictionary<string, string> Headers { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[]? Body { get; init; }

    /// <summary>Measured on <see cref="Time.Clock"/>. Without one the request waits for as long as the game runs.</summary>
    public TimeSpan? Timeout { get; init; }

    /// <summary>How many redirects a GET follows, leaving its headers behind. At 0 a redirect is the answer.</summary>
    public int RedirectLimit { get; init; } = 10;

    public static WebRequest Get(string url) => new("GET", url);

    public static WebRequest Post(string url, params IEnumerable<(string Name, string Value)> form) => new("POST", url)
    {
        Body = Encoding.UTF8.GetBytes(EncodeForm(form)),
        Headers = { [ContentTypeHeader] = FormContentType },
    };

    /// <summary>Fields as they stand in a form's body or an address's query.</summary>
    public static string EncodeForm(IEnumerable<(string Name, string Value)> form) =>
        string.Join('&', form.Select(field => $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(field.Value)}"));

    public Task<WebReply> Send(CancellationToken abort = default) => WebTransport.Send(this, blocking: false, abort);

    /// <summary>Holds the calling thread until the reply is in. Only for tools: it stalls the frame.</summary>
    public WebReply SendAndWait(CancellationToken abort = default) =>
        WebTransport.Send(this, blocking: true, abort).GetAwaiter().GetResult();

    /// <summary>The reply's body line by line as it arrives, off the main thread. A failure is thrown.</summary>
    public IAsyncEnumerable<string> StreamLines(CancellationToken abort) => WebTransport.StreamLines(this, abort);

    /// <summary>The request as the platform's HTTP stack takes it.</summary>
    public HttpRequestMessage ToMessage()
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), new Uri(Url, UriKind.Absolute));
        if (Body != null)
            message.Content = new ByteArrayContent(Body);

        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header \"{name}\" holds a line break.");
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }
}
