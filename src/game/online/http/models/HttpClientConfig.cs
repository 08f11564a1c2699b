namespace Tarnwick.Http.Models;

/// <summary>How a client follows redirects, and how long it waits for an answer.</summary>
public sealed class HttpClientConfig(bool redirect302ConvertsToGet, bool keepFormDataForConvertedGet, TimeSpan? timeout = null)
{
    public static HttpClientConfig Default { get; } = new(false, false);

    public bool Redirect302ConvertsToGet => redirect302ConvertsToGet;

    /// <summary>When a redirect turns a form's POST into a GET, the form moves into the address.</summary>
    public bool KeepFormDataForConvertedGet => keepFormDataForConvertedGet;

    public TimeSpan Timeout { get; } = timeout ?? TimeSpan.FromSeconds(100);
}
