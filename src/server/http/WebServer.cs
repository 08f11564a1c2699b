using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Orbtrail.Server;

/// <summary>The least web host that serves the routes: no configuration files, file watchers or loggers.</summary>
internal static class WebServer
{
    private const int MaxBodyBytes = 256 * 1024;

    public static async Task<WebApplication> StartAsync(World world, IReadOnlyList<string> urls, Action<Router> map)
    {
        if (urls.Count > 0)
            return await ListenAsync(world, urls, map);

        try
        {
            return await ListenAsync(world, [$"http://{IPAddress.Loopback}:{GameRoutes.DefaultPort}"], map);
        }
        catch (BackEndException)
        {
            return await ListenAsync(world, [BackEndOptions.AnyFreePort], map);
        }
    }

    public static bool IsLoopback(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (IPAddress.TryParse(address.Host, out var ip) ? IPAddress.IsLoopback(ip) : url.Contains("://localhost") && address.IsLoopback);

    public static Uri LocalAddress(WebApplication app)
    {
        var address = new UriBuilder(app.Urls.First());
        if (address.Host is "0.0.0.0" or "[::]")
            address.Host = IPAddress.Loopback.ToString();
        return address.Uri;
    }

    private static async Task<WebApplication> ListenAsync(World world, IReadOnlyList<string> urls, Action<Router> map)
    {
        var app = Build(urls);
        map(new Router(app, world));
        try
        {
            await app.StartAsync();
            return app;
        }
        catch (Exception error) when (error is IOException or SocketException or FormatException or InvalidOperationException or ArgumentException)
        {
            await app.DisposeAsync();
            throw new BackEndException($"The back end can't listen on {string.Join(", ", urls)}: {error.Message}", error);
        }
    }

    private static WebApplication Build(IReadOnlyList<string> urls)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().UseUrls([.. urls]).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        if (urls.Any(url => url.StartsWith("https:", StringComparison.OrdinalIgnoreCase)))
            UseCertificateFromEnvironment(builder.WebHost);
        return builder.Build();
    }

    // Only the certificates: endpoints from the environment could open the back end to more than its addresses say.
    private static void UseCertificateFromEnvironment(IWebHostBuilder host)
    {
        var certificates = new ConfigurationBuilder().AddEnvironmentVariables("Kestrel__").Build().GetSection("Certificates");
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(certificates.AsEnumerable()).Build();
        host.UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel => kestrel.Configure(configuration));
    }

    /// <summary>Leaves the process's signals to whoever started the back end.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
