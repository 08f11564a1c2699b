using System.Web;

namespace Orbtrail.Harness;

/// <summary>A request that the game made. <c>Route</c> is its path as it travelled.</summary>
public sealed record SentRequest(string Method, string Route, IReadOnlyDictionary<string, string> Headers, string Body)
{
    /// <summary>A form field's value; null when it was left out.</summary>
    public string? this[string field] => HttpUtility.ParseQueryString(Body)[field];

    internal static SentRequest From(HttpRequestMessage request) => new(
        request.Method.Method,
        request.RequestUri!.AbsolutePath,
        request.Headers.NonValidated.ToDictionary(header => header.Key, header => header.Value.ToString()),
        request.Content?.ReadAsStringAsync().GetAwaiter().GetResult() ?? "");

    internal bool Matches(string pattern) =>
        pattern.EndsWith('*') ? Route.StartsWith(pattern[..^1], StringComparison.Ordinal) : Route == pattern;
}
