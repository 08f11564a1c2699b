namespace Orbtrail.Accounts;

/// <summary>The list of a league's leaders or bonus winners. The player's own row comes first, highlighted.</summary>
public sealed class LeagueLeaderBoardScrollView : BoardList<LeadgueLeaderBoardScrollViewItem>
{
    public SKColor highlight;
    public int lastId;

    /// <summary>The last leaders in the order shown, those without a score included.</summary>
    public List<LeagueLeaderBoardItemData> dataList { get; private set; } = [];

    /// <summary>Shows leaders by their scores. One without a score takes no place.</summary>
    public void Init(List<LeagueLeaderBoardItemData>? source)
    {
        BoardQuery.LogFilling();
        var sorted = LeagueStandings.BestFirst(source ?? []);
        var own = Place(sorted).FindLast(entry => entry.UID == FirebaseAuth.UID);
        if (sorted.Count > 0)
            dataList = Leading(own, sorted);

        Fill(Leading(own, sorted).FindAll(entry => entry.score > 0), (row, entry) => row.Setup(entry), "leaderBoard.noScores");
        HighlightFirstRow(own != null);
    }

    /// <summary>Shows bonus winners in the server's order, with the server's places.</summary>
    public void Init(List<User>? users)
    {
        var own = users?.Find(user => user.ID == FirebaseAuth.UID);
        Fill(Leading(own, users ?? []), (row, user) => row.Setup(user), "leaderBoard.noWinners");
        HighlightFirstRow(own != null);
    }

    private static List<T> Leading<T>(T? own, List<T> entries) where T : class =>
        [.. entries.OrderBy(entry => !ReferenceEquals(entry, own))];

    // No other row is ever the player's, so the others stay white.
    private void HighlightFirstRow(bool isOwn) => items[0].Plate.Tint = isOwn ? highlight : SKColors.White;
}
