/*
 * Gives the HTTP tests a Kestrel server whose reply is chosen by the request's path: a status with
 * a redirect target, a countdown of redirects, an oversized or never-ending reply, or an echo of
 * the request. xUnit awaits InitializeAsync before the tests run and DisposeAsync after them, and
 * the origins are to be read only in between. Answer keeps no state, so requests don't influence
 * one another.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Orbtrail.Tests;

/// <summary>A real HTTP server on two loopback origins, which redirects as it is told and says back what it got.</summary>
public sealed class EchoServer : IAsyncLifetime
{
    private readonly WebApplication app;

    public EchoServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // Port 0 lets the system pick a free port. Listening twice gives two ports, and so two
            // origins on the same address.
            kestrel.Listen(System.Net.IPAddress.Loopback, 0);
            kestrel.Listen(System.Net.IPAddress.Loopback, 0);
        });
        app = builder.Build();
        app.Run(Answer);
    }

    /// <summary>
    /// The ports are known only once the server has started; before that this doesn't give a usable
    /// address.
    /// </summary>
    public string Origin => app.Urls.First();

    public string OtherOrigin => app.Urls.Last();

    public Task InitializeAsync() => app.StartAsync();

    public async Task DisposeAsync() => await app.DisposeAsync();

    private static async Task Answer(HttpContext http)
    {
        var (request, response) = (http.Request, http.Response);
        // The path starts with a slash, so the first piece is empty and is cut off: "/status/302"
        // becomes "status" and "302".
        switch (request.Path.Value!.Split('/')[1..])
        {
            case ["status", var status]:
                response.StatusCode = int.Parse(status, provider: null);
                // Without "to" in the query no Location is sent, which is how the tests get a
                // redirect that leads nowhere.
                response.Headers.Location = request.Query["to"];
                await response.WriteAsync("told");
                break;
            case ["hops", var left and not "0"]:
                // The target is relative: /hops/3 leads to /hops/2, and so on to /hops/0, which
                // this case excludes and the default one echoes.
                response.Redirect($"{int.Parse(left, provider: null) - 1}");
                break;
            case ["loop"]:
                response.Redirect("loop");
                break;
            case ["huge", var announced]:
                // Some 80 MiB, more than any true reply, and told in advance or not.
                response.ContentLength = announced == "told" ? 80L << 20 : null;
                // Stops as soon as the client hangs up, since a client with a size limit won't
                // read all 80 parts.
                for (var part = 0; part < 80 && !http.RequestAborted.IsCancellationRequested; part++)
                    await response.Body.WriteAsync(new byte[1 << 20], http.RequestAborted);
                break;
            case ["lines"]:
                await response.WriteAsync("a\r\nb\rc\n\nd");
                break;
            case ["hang"]:
                await Task.Delay(Timeout.Infinite, http.RequestAborted);
                break;
            default:
                // Values are joined in this fixed order and a missing header adds nothing, so
                // "ACM" means that all three arrived and "M" only the last.
                var headers = new[] { "Authorization", "Cookie", "X-Mark" }.Select(name => request.Headers[name]);
                var body = await new StreamReader(request.Body).ReadToEndAsync();
                var line = $"{request.Method} {request.Path}{request.QueryString}";
                await response.WriteAsync($"{line} [{body}] {string.Concat(headers)}");
                break;
        }
    }
}
