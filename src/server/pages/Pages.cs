using Microsoft.AspNetCore.Http;

namespace Orbtrail.Server;

/// <summary>
/// The plain pages that the game opens in a browser. Their texts are in <c>pages.json</c>, by route and language.
/// </summary>
internal static class Pages
{
    private static readonly Dictionary<string, Translations> ByRoute =
        StrictJson.Parse<Dictionary<string, Translations>>(Embedded.Text("pages.json"));

    public static void Map(Router routes)
    {
        HtmlPage.MapArt(routes);
        foreach (var (route, translations) in ByRoute)
        {
            routes.Raw(HttpMethods.Get, route, http =>
            {
                var (page, language) = http.Request.Query["lang"] == "ch"
                    ? (translations.Ch, "zh-Hant")
                    : (translations.En, "en");
                string paragraphs = string.Concat(page.Skip(1).Select(text => $"<p>{text}</p>"));
                return HtmlPage.WriteAsync(http.Response, page[0], paragraphs, language);
            });
        }
    }

    /// <summary>In each language, the title and then the paragraphs.</summary>
    private sealed record Translations(string[] En, string[] Ch);
}
