using System.Text.Json;
using Orbtrail.Contract;
using Orbtrail.Server;

namespace Orbtrail.Tests;

/// <summary>A player of the game's own back end, who buys far faster than a pointer could, and keeps count.</summary>
internal sealed class Shopper
{
    /// <summary>Gems that last for every purchase that a test can make.</summary>
    private const int Fortune = 1_000_000_000;

    private static readonly Economy economy = JsonSerializer.Deserialize<Economy>(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content/DataCollection/Economy.json")), ContractJson.Content)!;

    private ApiClient? api;

    public int Packs { get; private set; }

    /// <summary>Makes the account in the game's data folder, before the game first starts there.</summary>
    public static async Task OpenAccount(string dataDirectory)
    {
        await using var backEnd = await BackEnd.StartAsync(
            new BackEndOptions { DataDirectory = dataDirectory, Urls = [BackEndOptions.AnyFreePort], PasswordHashIterations = 1 });
        string uid = backEnd.Operator.CreatePlayer(new NewPlayer("Ada", Play.EmailOf("Ada"), Play.Password));
        backEnd.Operator.EditPlayer(uid, player => player.Gems = Fortune);
    }

    /// <summary>The one request that the kill cut off may have taken effect or not, but never by half.</summary>
    public async Task ReturnTo(HttpClient http)
    {
        var account = new { email = Play.EmailOf("Ada"), password = Play.Password };
        var stranger = new ApiClient(http);
        api = stranger.As(await stranger.Post<AuthReply>(CloudRoutes.SignIn, account));

        var records = await api.Read($"{DatabaseRoots.Users}/{api.Uid}");
        var acknowledged = Packs;
        Packs = Stored("items", "icebergs") / economy.PowerUpPack.Count;
        Assert.Contains(Packs - acknowledged, new[] { 0, 1 });
        Assert.Equal(Fortune - (Packs * economy.PowerUpPack.Price), Stored("items", "gems"));

        int Stored(string record, string field) => (int?)records?[record]?[field] ?? 0;
    }

    public async Task BuyUntilCutOff()
    {
        try
        {
            while (true)
            {
                await api!.Post<UserItems>(GameRoutes.PurchasePowerUps + PowerUps.ICEBERG.ItemId());
                Packs++;
            }
        }
        catch (HttpRequestException)
        {
            // The game has died.
        }
    }
}
