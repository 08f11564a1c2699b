namespace Orbtrail.Data;

/// <summary>One rank: its badge, its thresholds and its rewards.</summary>
public sealed class RankingConstraints
{
    public PlayerRank m_Rank;
    public Sprite? SpriteDefault;
    public int m_PointsToRankUp, m_PointsToRankDown;
    public int m_scoreToRankUp, m_gemsToRankUp, m_coinsToRankUp;
    public int m_coins, m_gems;
    public CharacterID m_character;

    public PlayerRank Rank => m_Rank;

    /// <summary>The experience to pass for this rank; -1 on the base rank.</summary>
    public int PointsToRankUp => m_PointsToRankUp;

    /// <summary>-1 when the rank can't be lost.</summary>
    public int PointsToRankDown => m_PointsToRankDown;

    public int ScoreToRankUp => m_scoreToRankUp;

    public int GemsToRankUp => m_gemsToRankUp;

    public int CoinsToRankUp => m_coinsToRankUp;

    public int Coins => m_coins;

    public int Gems => m_gems;

    public CharacterID Character => m_character;

    public PlayerRank RankUp() => Rank < PlayerRank.Warlock ? GenericFunctions.NextEnum(Rank) : Rank;

    public PlayerRank RankDown() => Rank > PlayerRank.NARank ? GenericFunctions.PrevEnum(Rank) : Rank;

    public override string ToString() =>
        $"Rank: {Rank}, Points to rank up: {PointsToRankUp}, Points to rank down: {PointsToRankDown}, "
        + $"Gems: {Gems}, Coins: {Coins}";
}
