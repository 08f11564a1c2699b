using System.Text.Json;
using Orbtrail.Contract;

namespace Orbtrail.Tests;

/// <summary>A player of the game's own back end, who wins and buys far faster than a pointer could, and keeps count.</summary>
internal sealed class Shopper
{
    private static readonly Economy economy = JsonSerializer.Deserialize<Economy>(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content/DataCollection/Economy.json")), ContractJson.Content)!;

    private ApiClient? api;
    private GameRewards prize = new();
    private int wins;

    public int Packs { get; private set; }

    private int Gems => (wins * prize.gems) - (Packs * economy.PowerUpPack.Price);

    /// <summary>The one request that the kill cut off may have taken effect or not, but never by half.</summary>
    public async Task ReturnTo(HttpClient http)
    {
        var account = new { email = Play.EmailOf("Ada"), password = Play.Password };
        var stranger = new ApiClient(http);
        api = stranger.As(await stranger.Post<AuthReply>(api == null ? CloudRoutes.SignUp : CloudRoutes.SignIn, account));

        var records = await api.Read($"{DatabaseRoots.Users}/{api.Uid}");
        var acknowledged = (wins, Packs);
        (wins, Packs) = (Stored("stats", "leagueWins"), Stored("items", "icebergs") / economy.PowerUpPack.Count);
        Assert.Contains((wins - acknowledged.wins, Packs - acknowledged.Packs), new[] { (0, 0), (1, 0), (0, 1) });
        Assert.Equal(
            (wins * prize.coins, Gems, wins * prize.xp),
            (Stored("items", "coins"), Stored("items", "gems"), Stored("stats", "xp")));

        int Stored(string record, string field) => (int?)records?[record]?[field] ?? 0;
    }

    public async Task WinAndBuyUntilCutOff()
    {
        try
        {
            while (true)
                await (Gems < economy.PowerUpPack.Price ? Win() : Buy());
        }
        catch (HttpRequestException)
        {
            // The game has died.
        }
    }

    private async Task Win()
    {
        await api!.Post<UserItems>(GameRoutes.Practises, new { level = 1 });
        prize = await api.Post<GameRewards>(GameRoutes.PractisesFinish, new { score = 100_000 });
        wins++;
    }

    private async Task Buy()
    {
        await api!.Post<UserItems>(GameRoutes.PurchasePowerUps + PowerUps.ICEBERG.ItemId());
        Packs++;
    }
}
