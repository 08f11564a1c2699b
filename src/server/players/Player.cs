using System.Globalization;
using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>A player: the records that the game downloads, and the few facts that only the server keeps.</summary>
public sealed class Player
{
    private const int CentsPerDollar = 100;

    internal Player(string uid, JsonObject records) => (Uid, Records) = (uid, records);

    public string Uid { get; }

    /// <summary>The node "users/" + user id. The properties below read and write it.</summary>
    public JsonObject Records { get; }

    public int Coins { get => Number("items/coins"); set => SetNumber("items/coins", value); }
    public int Gems { get => Number("items/gems"); set => SetNumber("items/gems", value); }
    public int Xp { get => Number("stats/xp"); set => SetNumber("stats/xp", value); }
    public int HighScore { get => Number("stats/allTimeHighScore"); set => SetNumber("stats/allTimeHighScore", value); }
    public int Tickets { get => Number("stats/totalTickets"); set => SetNumber("stats/totalTickets", value); }

    /// <summary>Won levels and finished league matches alike, as the game counts them.</summary>
    public int Wins { get => Number("stats/leagueWins"); set => SetNumber("stats/leagueWins", value); }

    public string UserName { get => Text("settings/userName"); set => Set("settings/userName", value); }
    public string Email { get => Text("settings/email"); set => Set("settings/email", value); }
    public string PaymentEmail { get => Text("settings/secondEmail"); set => Set("settings/secondEmail", value); }
    public string SocialId { get => Text("settings/facebookID"); set => Set("settings/facebookID", value); }
    public string CurrentLeague { get => Text("settings/currentLeaguename"); set => Set("settings/currentLeaguename", value); }
    public string DeviceId { get => Text("DeviceID"); set => Set("DeviceID", value); }

    /// <summary>The version of the game whose tutorial the player last closed.</summary>
    public string Tutorial { get => Text("settings/tutorial"); set => Set("settings/tutorial", value); }

    public Flag Country
    {
        get => Enum.TryParse(Text("settings/selectedFlag"), out Flag flag) ? flag : Flag.NAFlag;
        set => Set("settings/selectedFlag", value.ToString());
    }

    /// <summary>The wallet. The items record only shows it, in dollars.</summary>
    public long Cents { get; set; }

    public int Charms { get; set; }
    public bool SignUpRewarded { get; set; }
    public bool ReviewAsked { get; set; }

    /// <summary>False until "/players/" has named the player; rewards may arrive before that.</summary>
    public bool IsRegistered => UserName.Length > 0;

    public UserItems Balances => new()
    {
        coins = Coins,
        gems = Gems,
        potions = Stock(PowerUps.POTION),
        arrows = Stock(PowerUps.ARROWS),
        icebergs = Stock(PowerUps.ICEBERG),
        fireballs = Stock(PowerUps.FIREBALL),
    };

    public int Stock(PowerUps powerUp) => Number($"items/{powerUp.ItemId()}");

    public void SetStock(PowerUps powerUp, int count) => SetNumber($"items/{powerUp.ItemId()}", count);

    /// <summary>-1 for a level that has never been opened.</summary>
    public int Stars(int level) => Number(StarsPath(level), absent: -1);

    public void SetStars(int level, int stars) => SetNumber(StarsPath(level), stars);

    public bool Owns(CharacterID character) => IsSet($"items/characterUnlocked/{character}");

    public void Unlock(CharacterID character) => Set($"items/characterUnlocked/{character}", true);

    /// <summary>Writes any field of the records by its path, such as "settings/musicEnabled"; null removes it.</summary>
    public void Set(string path, JsonNode? value) => JsonTree.Set(Records, DatabasePath.Split(path), value);

    internal static decimal Dollars(long cents) => (decimal)cents / CentsPerDollar;

    internal static long CentsOf(int dollars) => (long)dollars * CentsPerDollar;

    internal static Player New(string uid) =>
        new(uid, new JsonObject { ["settings"] = new JsonObject { ["musicEnabled"] = true, ["soundEnabled"] = true } });

    internal void Register(string userName, string email, Flag country, DateTimeOffset now)
    {
        (UserName, Email, Country) = (userName, email, country);

        // The game parses this in the device's culture, and every culture reads the sortable form.
        Set("gamesave/signUpDate", now.UtcDateTime.ToString("s", CultureInfo.InvariantCulture));
    }

    internal bool IsSet(string path) => Field(path)?.TryGetValue(out bool value) == true && value;

    private static string StarsPath(int level) => $"items/levelUnlockData/{GameContent.LevelKey(level)}";

    private JsonValue? Field(string path) => JsonTree.Get(Records, DatabasePath.Split(path)) as JsonValue;

    private string Text(string path) => Field(path)?.TryGetValue(out string? text) == true ? text! : "";

    private int Number(string path, int absent = 0) =>
        Field(path)?.TryGetValue(out int number) == true ? Math.Max(number, absent) : absent;

    private void SetNumber(string path, int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value, path);
        Set(path, value);
    }
}
