/*
 * Builds the web host, maps the routes and starts listening. StartAsync settles the addresses,
 * either those of the options or a loopback port that is already held, and ListenAsync has Build
 * set up Kestrel for them. It then adds the middleware and the routes, in that order, and starts
 * the app. A failure to listen becomes a BackEndException with advice on certificates where that
 * may help. The caller gets a running app and has to stop it.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Orbtrail.Server;

/// <summary>The least web host that serves the routes: no configuration files, file watchers or loggers.</summary>
internal static class WebServer
{
    /// <summary>
    /// Kestrel's limit and CloseAfterOversizedBody share this value, 262,144 bytes, so that the
    /// connection closes for just the bodies that Kestrel refuses by their declared length.
    /// </summary>
    private const int MaxBodyBytes = 256 * 1024;
    private const string CertificateVariable = "Kestrel__Certificates__Default__Path";

    private const string CertificateRemedy = "For an https address, name a certificate in the environment variables " +
        $"{CertificateVariable} and …__KeyPath (PEM) or …__Password (PFX).";

    public static Task<WebApplication> StartAsync(World world, BackEndOptions options, Action<Router> map)
    {
        // Addresses in the options win over a held port, and only without either is a new port
        // taken.
        var port = options.Urls.Count > 0 ? null : options.Port ?? new LoopbackPort();
        return ListenAsync(world, port == null ? options.Urls : [port.Address.AbsoluteUri], port, map);
    }

    public static bool IsLoopback(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (IPAddress.TryParse(address.Host, out var ip) ? IPAddress.IsLoopback(ip) : IsLocalhost(url));

    public static Uri LocalAddress(WebApplication app)
    {
        var address = new UriBuilder(app.Urls.First());
        if (address.Host is "0.0.0.0" or "[::]")
            address.Host = IPAddress.Loopback.ToString();
        return address.Uri;
    }

    private static bool NamesNoCertificate(IReadOnlyList<string> urls) =>
        urls.Any(IsHttps) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(CertificateVariable));

    private static bool IsHttps(string url) => url.StartsWith("https:", StringComparison.OrdinalIgnoreCase);

    // The web server listens everywhere for any other host name.
    private static bool IsLocalhost(string url) =>
        BindingAddress.Parse(url).Host.Equals("localhost", StringComparison.OrdinalIgnoreCase);

    private static async Task<WebApplication> ListenAsync(
        World world, IReadOnlyList<string> urls, LoopbackPort? port, Action<Router> map)
    {
        var app = Build(urls, port);
        // Comes before the routes, because the router's own middleware answers unknown paths
        // without calling what follows it.
        app.Use(CloseAfterOversizedBody);
        map(new Router(app, world));
        try
        {
            await app.StartAsync();
            return app;
        }
        catch (Exception error)
            when (error is IOException or SocketException or FormatException or InvalidOperationException or ArgumentException
                || IsCertificateProblem(error, urls))
        {
            // The caller never gets this app, so it is disposed of here.
            await app.DisposeAsync();
            // Kestrel reports a missing certificate as an InvalidOperationException, which has
            // other causes too, so the advice also needs an https address and an unset variable. A
            // port that is taken gets none.
            string remedy = (error is InvalidOperationException && NamesNoCertificate(urls)) || IsCertificateProblem(error, urls)
                ? " " + CertificateRemedy
                : "";
            throw new BackEndException(
                $"The back end can't listen on {string.Join(", ", urls)}: {error.Message}{remedy}", error);
        }
    }

    // A file that holds no certificate, a PFX opened with another password, or a certificate named without its key.
    private static bool IsCertificateProblem(Exception error, IReadOnlyList<string> urls) =>
        error is (CryptographicException or NotSupportedException) && urls.Any(IsHttps);

    // Such a body is never read, so the connection ends with the refusal. A client that isn't told would use it again.
    private static Task CloseAfterOversizedBody(HttpContext http, RequestDelegate next)
    {
        // The header has to be set before the reply starts. A chunked body declares no length, so
        // the comparison with null is false and the header stays unset.
        if (http.Request.ContentLength > MaxBodyBytes)
            http.Response.Headers.Connection = "close";
        return next(http);
    }

    private static WebApplication Build(IReadOnlyList<string> urls, LoopbackPort? port)
    {
        // The empty builder brings no server or routing, so what the routes need is added below.
        // The content root is the program's own folder, whatever the working directory is.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().UseUrls([.. urls]).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        // The held socket already listens on this address, so Kestrel must take it over: binding a
        // second one would fail. The same socket is returned at every call, which fits the single
        // address that StartAsync passes with a port.
        if (port != null)
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => port.Socket);
        // UseKestrelCore leaves https out, so it is added only when an address asks for it.
        if (urls.Any(IsHttps))
            UseCertificateFromEnvironment(builder.WebHost);
        return builder.Build();
    }

    // Only the certificates: endpoints from the environment could open the back end to more than its addresses say.
    private static void UseCertificateFromEnvironment(IWebHostBuilder host)
    {
        // The prefix is cut off and each double underscore parts two levels, so
        // Kestrel__Certificates__Default__Path is read as Certificates:Default:Path.
        var certificates = new ConfigurationBuilder().AddEnvironmentVariables("Kestrel__").Build().GetSection("Certificates");
        // The copied keys keep their full path, with "Certificates" in front, which is where
        // Kestrel looks for them.
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(certificates.AsEnumerable()).Build();
        host.UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel => kestrel.Configure(configuration));
    }

    /// <summary>Leaves the process's signals to whoever started the back end.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        /// <summary>
        /// Completes at once, so the host starts without waiting for any signal.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
