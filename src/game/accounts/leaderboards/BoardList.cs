namespace Orbtrail.Accounts;

/// <summary>A list whose hundred rows are made once and then only refilled. Without rows, it says why in words.</summary>
public abstract class BoardList<TRow> : Component where TRow : BoardRow
{
    public const int Capacity = FirebaseDB_Leaderboards.ITEM_PRE_PAGE;

    public ScrollView scrollView = null!;
    public RectTransform content = null!;
    public TRow template = null!;

    /// <summary>Stands in for the rows when there are none.</summary>
    public GameObject notice = null!;
    public LanguageTextResponser noticeText = null!;

    public List<TRow> items { get; } = new(Capacity);

    /// <summary>Scrolls to the top.</summary>
    public void Reposition() => scrollView.Position = 1;

    /// <summary>Shows neither rows nor a notice.</summary>
    public void Clear()
    {
        items.ForEach(row => row.Clear());
        notice.SetActive(false);
    }

    /// <summary>Rows that are on show stay, and then no notice appears.</summary>
    public void ExplainIfEmpty(string textKey)
    {
        noticeText.textKey = textKey;
        notice.SetActive(!items[0].GameObject.Active);
    }

    public void ExplainFailure() => ExplainIfEmpty("leaderBoard.unavailable");

    /// <summary>Numbers the entries that have a score from 1, in their order, and returns them.</summary>
    protected static List<T> Place<T>(IEnumerable<T> entries) where T : LeaderboardRow
    {
        var placed = entries.Where(entry => entry.score > 0).ToList();
        foreach (var (index, entry) in placed.Index())
            entry.leaderboardPlacing = index + 1;
        return placed;
    }

    /// <summary>Shows as many entries as there are rows, from the top.</summary>
    protected void Fill<T>(IReadOnlyCollection<T> entries, Action<TRow, T> setUp, string emptyKey)
    {
        Clear();
        foreach (var (row, entry) in items.Zip(entries))
            setUp(row, entry);
        ExplainIfEmpty(emptyKey);
        if (entries.Count > 0)
            Reposition();
    }

    protected override void OnCreate()
    {
        template.Clear();
        while (items.Count < Capacity)
        {
            var row = template.Copy();
            row.GameObject.SetParent(template.GameObject.Parent!);
            items.Add(row);
        }
    }
}
