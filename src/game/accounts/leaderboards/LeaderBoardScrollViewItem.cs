namespace Orbtrail.Accounts;

/// <summary>One row of a regional board.</summary>
public sealed class LeaderBoardScrollViewItem : BoardRow
{
    public Label xpTxt = null!;

    /// <summary>Without data the row is hidden.</summary>
    public void Setup(LeaderBoardItemData? data)
    {
        if (data == null)
        {
            Clear();
            return;
        }

        Show(data);
        xpTxt.Text = Digits(data.score);
    }
}
