using Microsoft.AspNetCore.Builder;

namespace Orbtrail.Server;

/// <summary>A running game server and cloud service. Disposing it stops it.</summary>
public sealed class BackEnd : IAsyncDisposable
{
    private static readonly TimeSpan TimeToFinishRequests = TimeSpan.FromSeconds(2);

    private readonly World world;
    private readonly WebApplication app;
    private int disposed;

    private BackEnd(World world, WebApplication app)
    {
        this.world = world;
        this.app = app;
        Address = world.Address = WebServer.LocalAddress(app);
        Operator = new Operator(world);
    }

    /// <summary>Where this machine reaches the back end.</summary>
    public Uri Address { get; }

    public Operator Operator { get; }

    /// <exception cref="BackEndException">A folder, a file or an address can't be used. Nothing has been overwritten.</exception>
    public static async Task<BackEnd> StartAsync(BackEndOptions options)
    {
        // Opening the database and building the routes would otherwise hold up the caller's frame.
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        var world = World.Open(options);
        try
        {
            var app = await WebServer.StartAsync(world, options, MapRoutes);
            options.Log($"The back end listens on {string.Join(", ", app.Urls)} and keeps its data in {world.DataDirectory}");
            return new BackEnd(world, app);
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        using var patience = new CancellationTokenSource(TimeToFinishRequests);
        await app.StopAsync(patience.Token);
        await app.DisposeAsync();
        world.Dispose();
    }

    private static void MapRoutes(Router routes)
    {
        SignIn.Map(routes);
        PasswordReset.Map(routes);
        TreeRoutes.Map(routes);
        Information.Map(routes);
        Pages.Map(routes);
        Profiles.Map(routes);
        Messaging.Map(routes);
        Rewards.Map(routes);
        Shop.Map(routes);
        Charms.Map(routes);
        Wallet.Map(routes);
        LevelMatches.Map(routes);
        LeagueMatches.Map(routes);
        Leagues.Map(routes);
    }
}
