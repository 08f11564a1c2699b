/*
 * Stores one character's results as a node whose key is the character's name. Each property setter
 * writes its backing field first and then reports the new value, while loading writes the backing
 * fields directly and so reports nothing. BPRank and LastRewardedRank are typed views of the texts
 * in Rank and RewardedRank.
 */
namespace Orbtrail.Data;

/// <summary>The player's results with one character.</summary>
public sealed class CharacterStats(CharacterID character, FirebaseDictionalizer? parent, StoredField? holder)
    : FirebaseDictionalizer(parent, holder)
{
    public readonly CharacterID characterName = character;

    /// <summary>
    /// With 10 stored, subtracting 25 stores and reports 0. A loaded value skips the setter and so
    /// isn't clamped.
    /// </summary>
    [Dictionalizable] public int Bp { get; set => ReportNow(field = Math.Max(0, value)); }
    [Dictionalizable] public string Rank { get; set => ReportNow(field = value); } = "";
    [Dictionalizable] public int Win { get; set => ReportNow(field = value); }
    [Dictionalizable] public int Loss { get; set => ReportNow(field = value); }
    [Dictionalizable] public int Draw { get; set => ReportNow(field = value); }
    [Dictionalizable] public int WinStreakLongest { get; set => ReportNow(field = value); }
    [Dictionalizable] public int WinStreakCurrent { get; set => ReportNow(field = value); }
    [Dictionalizable] public int HighScores { get; set => ReportNow(field = value); }
    [Dictionalizable] public int totalMatchPlayed;
    [Dictionalizable] public string RewardedRank { get; set => ReportNow(field = value); } = "";

    public override string keyName => $"{characterName}";

    /// <summary>Counted from the results; the stored total only travels with the record.</summary>
    public int TotalMatchPlayed => Win + Loss + Draw;

    public PlayerRank BPRank
    {
        get => ToRank(Rank);
        set
        {
            // An empty Rank already reads as Shaman, so setting Shaman on a fresh record stores
            // and reports nothing.
            if (value != BPRank)
                Rank = $"{value}";
        }
    }

    public PlayerRank LastRewardedRank
    {
        get => ToRank(RewardedRank);
        set
        {
            if (value != LastRewardedRank)
                RewardedRank = $"{value}";
        }
    }

    /// <summary>
    /// Empty text, an unknown name and "NARank" itself all read as Shaman.
    /// </summary>
    private static PlayerRank ToRank(string name) =>
        StoredText.ToMember(name, PlayerRank.NARank) is var rank and not PlayerRank.NARank ? rank : PlayerRank.Shaman;
}
