using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Orbtrail.Server;

/// <summary>Binds rules to routes, and gives every route the same sign-in check, transaction and refusals.</summary>
internal sealed class Router
{
    /// <summary>Appended to a route that takes an argument; <see cref="Call.Argument"/> reads it.</summary>
    public const string Argument = "{argument}";

    private readonly WebApplication app;

    public Router(WebApplication app, World world)
    {
        this.app = app;
        World = world;
        app.Use(AnswerUnrouted);
    }

    /// <summary>The reply of a route that has nothing to tell.</summary>
    public static object Done { get; } = new();

    public World World { get; }
    public CancellationToken Stopping => app.Lifetime.ApplicationStopping;

    /// <summary>A POST by a signed-in player, run as one transaction.</summary>
    public void SignedIn(string route, Func<Call, object> rule) =>
        Open(route, (session, form) => rule(new Call(session, form, Accounts.Authenticate(session, form.Request))));

    /// <inheritdoc cref="SignedIn(string, Func{Call, object})"/>
    public void SignedIn(string route, Action<Call> rule) => SignedIn(route, call =>
    {
        rule(call);
        return Done;
    });

    /// <summary>A POST by a signed-in player that only reads, beside the transactions.</summary>
    public void SignedInReading(string route, Func<Call, object> rule) => Post(route, form =>
        World.ReadAsync(session => rule(new Call(session, form, Accounts.Authenticate(session, form.Request)))));

    /// <summary>A POST by anyone, run as one transaction.</summary>
    public void Open(string route, Func<Session, Form, object> rule) =>
        Post(route, form => World.RunAsync(session => rule(session, form)));

    /// <summary>A POST by anyone that runs its own transactions, so that slow work doesn't hold up other players.</summary>
    public void Post(string route, Func<Form, Task<object>> handle) =>
        Json(HttpMethods.Post, route, async http => await handle(await Form.ReadAsync(http.Request)));

    public void Json(string method, string route, Func<HttpContext, Task<object?>> handle) =>
        Raw(method, route, async http => await http.Response.WriteAsJsonAsync(await handle(http), ContractJson.Wire));

    /// <summary>What can be fetched can be looked at with HEAD, which answers the same without the body.</summary>
    public void Raw(string method, string route, RequestDelegate handle) =>
        app.MapMethods(route, method == HttpMethods.Get ? [method, HttpMethods.Head] : [method], Guarded(handle));

    /// <summary>A stream of events, which a HEAD would hold open without showing any.</summary>
    public void Stream(string route, RequestDelegate handle) => app.MapMethods(route, [HttpMethods.Get], Guarded(handle));

    // Routing has chosen by now: no endpoint for a path that no route has, and for one asked with a method that its route
    // doesn't take, an endpoint of its own that answers 405 and lists the methods that it takes.
    private async Task AnswerUnrouted(HttpContext http, RequestDelegate next)
    {
        if (http.GetEndpoint() is null)
        {
            await Guarded(_ => throw Refusal.NotFound("There is no such route."))(http);
            return;
        }

        await next(http);
        if (http.Response is { StatusCode: StatusCodes.Status405MethodNotAllowed, HasStarted: false } response)
            await RefuseAsync(response, Refusal.WrongMethod(response.Headers.Allow.ToString()));
    }

    private RequestDelegate Guarded(RequestDelegate handle) => async http =>
    {
        try
        {
            http.Response.Headers.CacheControl = "no-store";
            await handle(http);
        }
        catch (Refusal refusal)
        {
            await RefuseAsync(http.Response, refusal);
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            World.Log($"{http.GetEndpoint()?.DisplayName} failed: {error}");
            if (error is not (SqliteException or IOException or UnauthorizedAccessException))
                throw;
            await RefuseAsync(http.Response, Refusal.Unavailable());
        }
    };

    private static async Task RefuseAsync(HttpResponse response, Refusal refusal)
    {
        if (response.HasStarted)
            return;
        response.StatusCode = refusal.Status;
        await response.WriteAsJsonAsync(refusal.Reply, ContractJson.Wire);
    }
}
