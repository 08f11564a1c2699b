using Microsoft.AspNetCore.Http;

namespace Orbtrail.Server;

/// <summary>The frame of every page that the back end serves, in the game's colours.</summary>
internal static class HtmlPage
{
    /// <summary>Title and body are HTML: the caller encodes whatever isn't its own text.</summary>
    public static Task WriteAsync(HttpResponse response, string title, string body, string language = "en")
    {
        response.ContentType = "text/html; charset=utf-8";
        return response.WriteAsync($$"""
            <!doctype html>
            <html lang="{{language}}">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{{title}} · Orbtrail</title>
            <style>
              body { margin: 0; padding: 8vh 16px; background: #14122B; color: #FFF6E3; font: 18px/1.6 system-ui, sans-serif }
              main { max-width: 36em; margin: auto; padding: 16px 40px 32px; background: #332B66 }
              main { border: 3px solid #E2B45C; border-radius: 24px }
              h1 { color: #FFB62E }
              input, button { padding: 8px 16px; border: 0; border-radius: 12px; font: inherit }
              button { background: #FFB62E; color: #14122B; font-weight: bold; cursor: pointer }
            </style>
            <main><h1>{{title}}</h1>{{body}}</main>
            </html>
            """);
    }
}
