namespace Orbtrail.Accounts;

/// <summary>The list of a regional board.</summary>
public sealed class LeaderBoardScrollView : BoardList<LeaderBoardScrollViewItem>
{
    /// <summary>The entries that were last shown.</summary>
    public List<LeaderBoardItemData> dataList { get; private set; } = [];

    /// <summary>Shows the entries in their order. One without a score takes no place.</summary>
    public void Init(List<LeaderBoardItemData>? source)
    {
        BoardQuery.LogFilling();
        if (source is { Count: > 0 })
            dataList = source;
        Fill(Place(source ?? []), (row, entry) => row.Setup(entry), "leaderBoard.empty");
    }

    /// <summary>Logs how many row heights the list is scrolled down.</summary>
    public void OnScroll() => Log.Info($"{(int)(-content.AnchoredPosition.Y / template.Rect.Height!)}");
}
