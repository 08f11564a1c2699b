/*
 * Wraps a title and a body in one HTML frame, and serves the two pictures that the frame refers
 * to. MapArt registers the picture routes and WriteAsync builds its links from the same constants,
 * so a page shows its wordmark and backdrop only once MapArt has run on the router.
 */
using Microsoft.AspNetCore.Http;

namespace Orbtrail.Server;

/// <summary>The frame of every page that the back end serves, in the game's colours.</summary>
internal static class HtmlPage
{
    private const string ArtRoute = "/pages/art/";
    private const string Wordmark = "Brand/wordmark.svg";
    private const string Backdrop = "Backdrops/title.svg";

    /// <summary>Serves the two pictures of the frame from the game's own art.</summary>
    public static void MapArt(Router routes)
    {
        // Each picture gets a route of its own, with its name fixed in the handler, so no part of
        // a request picks the file.
        foreach (string picture in (string[])[Wordmark, Backdrop])
        {
            routes.Raw(HttpMethods.Get, ArtRoute + picture, http =>
            {
                http.Response.ContentType = "image/svg+xml";
                return http.Response.SendFileAsync(routes.World.Content.ArtFile(picture));
            });
        }
    }

    /// <summary>Title and body are HTML: the caller encodes whatever isn't its own text.</summary>
    public static Task WriteAsync(HttpResponse response, string title, string body, string language = "en")
    {
        // Set before the first write, since the headers go out with it and can't change
        // afterwards.
        response.ContentType = "text/html; charset=utf-8";
        // The two dollar signs make doubled braces the placeholders, so the single braces of the
        // style sheet stay plain text. A title of "Help" gives the tab "Help · Orbtrail" and the
        // heading "Help".
        return response.WriteAsync($$"""
            <!doctype html>
            <html lang="{{language}}">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{{title}} · Orbtrail</title>
            <style>
              html { min-height: 100%; background: #14122B url({{ArtRoute}}{{Backdrop}}) center / cover fixed }
              body { margin: 0; padding: 6vh 16px; color: #FFF6E3; font: 600 18px/1.6 Nunito, system-ui, sans-serif }
              img { display: block; width: 420px; max-width: 100%; margin: 0 auto 24px }
              main { max-width: 32em; margin: auto; padding: 8px 40px 24px; background: #332B66; text-align: center }
              main { border: 4px solid #E2B45C; border-radius: 28px; box-shadow: 0 12px 32px #14122B }
              h1 { color: #FFB62E; line-height: 1.2; text-shadow: 0 3px #14122B }
              p, form { margin: 12px 0; padding: 12px 20px; border-radius: 16px; background: #262152 }
              input, button { margin: 4px; padding: 8px 20px; border: 0; border-radius: 12px; font: inherit }
              button { background: #FFB62E; color: #14122B; font-weight: bold; cursor: pointer }
            </style>
            <img src="{{ArtRoute}}{{Wordmark}}" alt="Orbtrail">
            <main><h1>{{title}}</h1>{{body}}</main>
            </html>
            """);
    }
}
