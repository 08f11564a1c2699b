namespace Orbtrail.Match;

/// <summary>What the panels of a won level and of a league match share: the banner, the score and the player's totals.</summary>
public abstract class RewardPanel : ResultPanel
{
    /// <summary>The heading, and what appears with it.</summary>
    public GameObject congratsObject = null!;

    /// <summary>The banner that slides across first, and the player's totals that slide in last.</summary>
    public MotionPanelsControler wonText = null!, topPanel = null!;

    public GameObject scoreObject = null!, xpObject = null!;
    public Label scoreText = null!, xpText = null!, highScoreText = null!, userXPText = null!;

    /// <summary>Shown when the score is a new best.</summary>
    public GameObject recordMark = null!;

    private protected int m_score, m_xp;

    private const float BannerRestSeconds = 1;
    private const float TotalsRestSeconds = 1;
    private const float LingerSeconds = 5;

    private protected static void Shrink(params GameObject[] items)
    {
        foreach (var item in items)
            item.Transform.LocalScale = Vector2.Zero;
    }

    private protected static Tween Pop(GameObject item) => item.ScaleTo(1, BeatSeconds).Eased(Ease.OutBack);

    private protected Sequence Begin(Earnings owed, int score, int xp)
    {
        (m_score, m_xp) = (score, xp);
        (scoreText.Text, xpText.Text) = ($"{score}", $"{xp}");
        ShowTotals();
        Shrink(congratsObject, scoreObject, xpObject, recordMark);
        scoreObject.SetActive(true);
        xpObject.SetActive(xp > 0);
        return Begin(owed, wonText, topPanel).Call(GameAudio.PlayWonSound);
    }

    /// <summary>The banner gives way to the heading.</summary>
    private protected void OpenFully(Sequence timeline) =>
        timeline.Pause(BannerRestSeconds).Append(wonText.MovetoStart()).Append(OpenTo(1)).Append(Pop(congratsObject));

    private protected void BringInBoxes(Sequence timeline, params GameObject[] otherBoxes)
    {
        timeline.Append(Pop(scoreObject)).Join(Pop(xpObject));
        foreach (var box in otherBoxes)
            timeline.Join(Pop(box));
        timeline.Append(topPanel.MovetoEnd()).Pause(TotalsRestSeconds);
    }

    /// <summary>Credits the experience and a new best score, and leaves the player time to look.</summary>
    private protected void CreditTotals(Sequence timeline, Earnings owed)
    {
        var isRecord = m_score > UserDataDictionary.Stats.AllTimeHighScore;
        timeline.Call(owed.CreditExperience).Call(owed.CreditHighScore).Call(ShowTotals).Pause(LingerSeconds);
        if (isRecord)
            timeline.Join(Pop(recordMark));
    }

    private void ShowTotals()
    {
        userXPText.Text = LanguageManager.GetTextFormat("XP<br>{0}", UserDataDictionary.Stats.XP);
        highScoreText.Text = LanguageManager.GetTextFormat("High Score<br>{0}", UserDataDictionary.Stats.AllTimeHighScore);
    }
}
