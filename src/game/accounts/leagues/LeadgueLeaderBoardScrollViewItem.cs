namespace Orbtrail.Accounts;

/// <summary>One row of a league table: a leader or a bonus winner.</summary>
public sealed class LeadgueLeaderBoardScrollViewItem : BoardRow
{
    public Label scoreTxt = null!;

    // The server tells no flag, wins or losses, so the game's own table has no place for them.
    public Label? winTxt;
    public Label? loseTxt;
    public Label? prizeTxt;

    /// <summary>The image behind the row, which takes the highlight.</summary>
    public Image Plate => GetAll<Image>().First();

    /// <summary>Without data the row is hidden.</summary>
    public void Setup(LeagueLeaderBoardItemData? data)
    {
        if (data == null)
        {
            Clear();
            return;
        }

        Show(data);
        scoreTxt.Text = Digits(data.score);
        winTxt?.Text = Digits(data.wins);
        loseTxt?.Text = Digits(data.loses);
    }

    /// <summary>Without a user the row is hidden.</summary>
    public void Setup(User? user)
    {
        if (user == null)
        {
            Clear();
            return;
        }

        var isRanked = Enum.TryParse(user.Rank, out PlayerRank rank) && Enum.IsDefined(rank) && rank != PlayerRank.NARank;
        Show(user.Place, isRanked ? rank : PlayerRank.Shaman, user.UserName, user.ID);
        scoreTxt.Text = Digits(user.Score);
    }
}
