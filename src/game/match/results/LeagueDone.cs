/*
 * Queues a league result as one timeline: banner, full panel, boxes, totals, then the exit. Setup
 * builds it in one go, and the inherited helpers append their steps in call order. Begin must
 * precede CreditTotals, which compares the score stored by Begin with the best one.
 */
namespace Orbtrail.Match;

/// <summary>Shows what a league match scored and earned, and leads back to the main menu.</summary>
public sealed class LeagueDone : RewardPanel
{
    public GameObject starsRay = null!, skullsScoreObject = null!, ticketsObject = null!, grabCharmObject = null!;
    public Label skullsCountText = null!, lostScoreText = null!, ticketsCountText = null!, grabCharmCountText = null!;

    private int m_skullsCount, m_scoreLost, m_tickets, m_charms;

    /// <summary>The charms are only shown: the game server alone counts them.</summary>
    public void Setup(int score, int xp, int skullsCount, int scoreLost, int tickets, int charms)
    {
        (m_skullsCount, m_scoreLost, m_tickets, m_charms) = (skullsCount, scoreLost, tickets, charms);
        Prepare();

        var owed = Earnings.OfLeague(score, xp, tickets);
        var timeline = Begin(owed, score, xp).Append(OpenTo(BannerHeight)).Append(wonText.MovetoEnd());
        OpenFully(timeline);
        timeline.Call(() => starsRay.SetActive(true));
        BringInBoxes(timeline, skullsScoreObject, ticketsObject, grabCharmObject);
        CreditTotals(timeline, owed);
        // Tickets get no credit step of their own above; LeaveFor settles whatever is still owed
        // before it runs SubmitScore.
        timeline.Call(() => LeaveFor(StartScenes.MainMenu, SubmitScore));
    }

    private static void SubmitScore() => FirebaseDB_Leaderboards.SubmitLeagueScore(LeaderboardScoreType.SCORE, "", null);

    private void Prepare()
    {
        (skullsCountText.Text, lostScoreText.Text) = ($"X{m_skullsCount}", $"-{m_scoreLost}");
        (ticketsCountText.Text, grabCharmCountText.Text) = ($"X{m_tickets}", $"X{m_charms}");
        Shrink(skullsScoreObject, ticketsObject, grabCharmObject);
        // With no charms the box stays inactive, so its growth in the timeline shows nothing.
        grabCharmObject.SetActive(m_charms > 0);
        starsRay.SetActive(false);
    }
}
