namespace Orbtrail.Desktop;

/// <summary>Which addresses may be handed to the system: web pages, and the links of the configured apps.</summary>
public sealed class LinkPolicy(IReadOnlyCollection<string> appSchemes)
{
    public static bool IsWeb(Uri address) => address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    /// <summary>The address in its escaped form; null when it must not be opened.</summary>
    public string? Admit(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && (IsWeb(address) || IsAppLink(address))
            ? address.AbsoluteUri
            : null;

    private bool IsAppLink(Uri address) => appSchemes.Contains(address.Scheme, StringComparer.OrdinalIgnoreCase);
}
