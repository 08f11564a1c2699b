using System.Globalization;
using System.Text.Json;

namespace Orbtrail.Server;

/// <summary>What the server needs of the game's content files, read once at start.</summary>
internal sealed class GameContent
{
    private const string LevelPrefix = "Level_";
    private const int DefaultLeagueSeconds = 300;

    private readonly string directory;
    private readonly (PlayerRank, int)[] ladder;

    /// <param name="guest">In place of the guest account of the content folder's settings.</param>
    public GameContent(string directory, GuestAccount? guest = null)
    {
        this.directory = directory;
        Economy = Read<Economy>(Economy.ResourcePath);
        Guest = guest ?? Read<SettingsFile>("settings").Guest;
        Characters = Read<CharacterTable>("DataCollection/CharactersList").Items;
        var ranks = Read<RankTable>("DataCollection/RankingCollection").Rankings;
        ladder = [.. ranks.Select(row => (row.m_Rank, row.m_PointsToRankUp))];
        Levels = LevelNumbers().ToDictionary(level => level, level => Read<StarScores>($"Levels/{LevelKey(level)}"));
        LeagueMatchLength = TimeSpan.FromSeconds(
            Exists("Levels/League") ? Read<Arena>("Levels/League").GameTime : DefaultLeagueSeconds);
    }

    public Economy Economy { get; }
    public GuestAccount Guest { get; }
    public IReadOnlyList<CharacterOffer> Characters { get; }
    public IReadOnlyDictionary<int, StarScores> Levels { get; }
    public TimeSpan LeagueMatchLength { get; }

    /// <summary>Names both a level's file and its stars in the items record.</summary>
    public static string LevelKey(int level) => LevelPrefix + level.ToString(CultureInfo.InvariantCulture);

    public string ArtFile(string name) => Path.GetFullPath(Path.Combine(directory, "Art", name));

    public PlayerRank RankOf(Player player) => RankLadder.RankByXP(ladder, player.Xp);

    private IEnumerable<int> LevelNumbers()
    {
        string folder = Path.Combine(directory, "Levels");
        foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder, $"{LevelPrefix}*.json") : [])
        {
            if (int.TryParse(Path.GetFileNameWithoutExtension(file)[LevelPrefix.Length..], out int level))
                yield return level;
        }
    }

    private bool Exists(string resource) => File.Exists(PathOf(resource));

    private string PathOf(string resource) => Path.Combine(directory, resource + ".json");

    private T Read<T>(string resource)
    {
        try
        {
            return StrictJson.Parse<T>(File.ReadAllText(PathOf(resource)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new BackEndException($"The content file {PathOf(resource)} can't be read: {error.Message}", error);
        }
    }

    /// <summary>What a character costs and who may buy it.</summary>
    public sealed record CharacterOffer(
        CharacterID CharacterId, int Price, Currency Currency, PlayerRank MinLevel, bool UnlockedByDefault);

    /// <summary>The scores that earn a level's second and third star, and its tracks. Winning earns the first star.</summary>
    public sealed record StarScores(int ScoreFor2Stars, int ScoreFor3Stars, Track[]? Tracks = null)
    {
        /// <summary>An orb's width in the level's pixels, which its speeds are given in.</summary>
        private const double OrbWidth = 44;

        /// <summary>
        /// Bonuses speed a chain up for a while, yet no win of the game's test player came sooner than the orbs' own time.
        /// Half of it leaves room for luckier and faster hands.
        /// </summary>
        private const double Room = 2;

        public int StarsFor(int score) => score >= ScoreFor3Stars ? 3 : score >= ScoreFor2Stars ? 2 : 1;

        /// <summary>
        /// Too soon for anyone to have won: every orb must have come through the gate, and after those that rush in at the start
        /// the chain brings them at its own speed.
        /// </summary>
        public TimeSpan ShortestWin => TimeSpan.FromSeconds((Tracks ?? []).Select(track =>
            Math.Max(0, track.Balls - track.StartBalls) * OrbWidth / track.Speed / Room).DefaultIfEmpty(0).Max());
    }

    /// <summary>What the server needs of a track: how many orbs come, after how many, at what speed.</summary>
    public sealed record Track(int Balls, double Speed, int StartBalls = 0);

    private sealed record SettingsFile(GuestAccount Guest);

    private sealed record CharacterTable(CharacterOffer[] Items);

    private sealed record RankTable(RankRow[] Rankings);

    private sealed record RankRow(PlayerRank m_Rank, int m_PointsToRankUp);

    private sealed record Arena(double GameTime = DefaultLeagueSeconds);
}
