/*
 * Serves reads, updates and event streams on paths of the tree, handing the rules about content to
 * TreeReader and TreeWriter. Reads and updates authenticate inside the session that does their
 * work. A stream checks its token once to learn when it must end, then repeats the ordinary read
 * after each signal from its watcher, sending the result when its text differs from the last one
 * sent.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Orbtrail.Server;

/// <summary>The database tree over HTTP: reads, multi-path updates and live value events.</summary>
internal static class TreeRoutes
{
    private const string AnyPath = "{**path}";
    /// <summary>
    /// Bounds two things separately: the keys of a path to be written, and the nesting of an
    /// update's body.
    /// </summary>
    private const int MaxDepth = 16;

    public static void Map(Router routes)
    {
        var world = routes.World;
        routes.Json(HttpMethods.Get, CloudRoutes.Database + AnyPath, async http => await ReadAsync(world, http.Request));
        routes.Json(HttpMethods.Patch, CloudRoutes.Database + AnyPath, async http => await UpdateAsync(world, http.Request));
        routes.Stream(CloudRoutes.DatabaseEvents + AnyPath, http => WatchAsync(world, http, routes.Stopping));
    }

    // The boards are public and no settlement changes them, so they can be read beside the transactions.
    private static Task<JsonNode?> ReadAsync(World world, HttpRequest request)
    {
        var keys = KeysOf(request);
        // Runs anew at each call, so every read of a stream authenticates and checks rights again.
        Func<Session, JsonNode?> read = session =>
            TreeReader.ReadAs(Accounts.Authenticate(session, request), session, keys, TreeQuery.Parse(request.Query));
        return keys is [DatabaseRoots.Leaderboards, ..] ? world.ReadAsync(read) : world.RunAsync(read);
    }

    private static async Task<object> UpdateAsync(World world, HttpRequest request)
    {
        // The body is read before the session starts, so a slow sender doesn't hold a transaction
        // open.
        var update = await ReadBodyAsync(request);
        return await world.RunAsync(session =>
        {
            var writer = Accounts.Authenticate(session, request);
            // A null update is refused only here, after authentication, so a caller who isn't
            // signed in hears of that first.
            foreach (var (path, value) in update ?? throw Refusal.BadRequest("An update is a JSON object."))
            {
                // A member's name is itself a path below the request's: "c/d" sent to a/b writes
                // a/b/c/d. All members share one session, and so one transaction.
                string[] keys = [.. KeysOf(request), .. DatabasePath.Split(path)];
                if (keys.Length > MaxDepth)
                    throw Refusal.BadRequest("The path is too deep.");
                TreeWriter.Write(writer, session, keys, value);
            }

            return Router.Done;
        });
    }

    private static async Task WatchAsync(World world, HttpContext http, CancellationToken stopping)
    {
        var now = world.Clock.GetUtcNow();
        var claim = world.Tokens.Read(TokenKind.Identity, http.Request.Headers[Headers.SessionToken].ToString(), now)
            ?? throw Refusal.Unauthenticated();
        // Ends the stream when its token runs out, timed by the same clock that gave the current
        // time.
        using var expiry = new CancellationTokenSource(claim.ExpiresAt - now, world.Clock);
        using var end = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping, expiry.Token);

        // Listening starts before the first read, so that no change falls between the two.
        using var watch = world.Watchers.Add(KeysOf(http.Request));
        http.Response.ContentType = "text/event-stream";
        try
        {
            // The first pass reads without waiting. As nothing has been sent yet, it always sends
            // an event, even for a missing node, whose text is "null".
            for (string? sent = null; ; await watch.WaitAsync(end.Token))
            {
                string json = (await ReadAsync(world, http.Request))?.ToJsonString() ?? "null";
                // Only the client's leaving cancels a write; expiry or a server stop takes effect
                // at the next wait, so neither cuts an event in half.
                if (json != sent)
                    await http.Response.WriteAsync($"event: {CloudFields.ValueEvent}\ndata: {json}\n\n", http.RequestAborted);
                sent = json;
            }
        }
        catch (OperationCanceledException)
        {
            // The only way in which a stream ends well.
        }
    }

    private static string[] KeysOf(HttpRequest request) => DatabasePath.Split((string?)request.RouteValues["path"] ?? "");

    private static async Task<JsonObject?> ReadBodyAsync(HttpRequest request)
    {
        try
        {
            // A name given twice is refused, rather than leaving open which of its values counts.
            var options = new JsonDocumentOptions { MaxDepth = MaxDepth, AllowDuplicateProperties = false };
            var body = await JsonNode.ParseAsync(request.Body, documentOptions: options);

            // Texts are decoded lazily; this finds a broken one before a rule does.
            body?.ToJsonString();
            // An array or a bare value becomes null here, like a body that can't be parsed, and
            // the caller refuses both alike.
            return body as JsonObject;
        }
        catch (Exception error) when (error is JsonException or IOException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
