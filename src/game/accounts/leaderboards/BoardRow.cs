using System.Globalization;

namespace Orbtrail.Accounts;

/// <summary>What the rows of every board show: a place, a rank and a name.</summary>
public abstract class BoardRow : Component
{
    public Image rankImage = null!;
    public Label rankNumTxt = null!;
    public Label nameTxt = null!;
    public Image? flagImage;
    public CanvasGroup canvasGroup = null!;

    /// <summary>Shows one of <see cref="medals"/> behind the place.</summary>
    public Image medalImage = null!;

    /// <summary>The medals of the best places, the first place's first.</summary>
    public Sprite[] medals = [];

    /// <summary>Shown on the player's own row.</summary>
    public GameObject ownMark = null!;

    public void Clear()
    {
        GameObject.SetActive(false);
        canvasGroup.Alpha = 0;
    }

    protected static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    protected void Show(LeaderboardRow row)
    {
        Show(row.leaderboardPlacing, row.rank, row.username, row.UID);
        flagImage?.Sprite = NetworkUtils.GetCountry(row.flag);
    }

    protected void Show(int place, PlayerRank rank, string userName, string uid)
    {
        GameObject.SetActive(true);
        canvasGroup.Alpha = 1;
        rankImage.Sprite = RankingCollection.GetRankSprite(rank);
        rankNumTxt.Text = Digits(place);
        medalImage.Sprite = medals.ElementAtOrDefault(place - 1);
        nameTxt.Text = userName;
        ownMark.SetActive(uid == FirebaseAuth.UID);
    }
}
