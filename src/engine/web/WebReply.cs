using System.Text;

namespace Orbtrail.Engine;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
public sealed record WebReply
{
    /// <summary>
    /// Far more than the longest table that the back end sends. A larger body, or a streamed line longer than this, fails,
    /// since a server that sends without end would otherwise have the game hold all of it.
    /// </summary>
    public const long MostBytes = 64L << 20;

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int StatusCode { get; init; }

    public byte[] Body { get; init; } = [];

    public Dictionary<string, string> Headers { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>What went wrong on the way, or the status line of an answer that is no success. Null for a success.</summary>
    public string? Error { get; init; }

    public bool IsAnswered => StatusCode != 0;

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The reply for a response of the platform's HTTP stack and the body that was read from it.</summary>
    public static WebReply From(HttpResponseMessage response, byte[] body) => new()
    {
        StatusCode = (int)response.StatusCode,
        Body = body,
        Headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase),
        Error = response.IsSuccessStatusCode
            ? null
            : $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}",
    };

    /// <summary>Where a redirect from <paramref name="url"/> points; null unless that is an http or https address.</summary>
    public static Uri? ResolveLocation(string url, string location) =>
        Uri.TryCreate(new Uri(url), location, out var target) && target.Scheme is "http" or "https" ? target : null;
}
