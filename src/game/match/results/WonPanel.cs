/*
 * Queues a won level's result as one timeline: jumps under the banner, the full panel, stars,
 * prize boxes, counts, totals and the exit. Setup stores the numbers and resets the visuals
 * through Prepare, then each helper appends its steps to the sequence that Begin returns. The
 * order of those calls is therefore the order on screen. Prizes whose count has not credited them
 * are settled when the panel is left.
 */
namespace Orbtrail.Match;

/// <summary>Celebrates a won level with its stars and prizes, and leads back to the trail.</summary>
public sealed class WonPanel : RewardPanel
{
    public List<Image> starsList = [];
    public List<GameObject> starsRaysList = [];

    /// <summary>Says what score would open the next level.</summary>
    public Label scoreWarning = null!;

    public GameObject coinsObject = null!, gemsObject = null!;
    public Label coinsText = null!, gemsText = null!;

    /// <summary>Count the prizes onto the player's balances.</summary>
    public PointsGranter coinsGranter = null!, gemsGranter = null!;

    public int level = MatchNames.LevelOf(SceneDirector.ActiveScene);

    /// <summary>The tints of a star that was not earned, and of one that was.</summary>
    public SKColor unlitStar, litStar;

    private const float JumpSeconds = 2;
    private const float CountSeconds = 1.5f;
    private const float StarLeap = 1.8f;

    private int m_stars, m_coins, m_gems, m_minScore;

    public void Setup(int stars, int score, int coins, int gems, int xp, FigureView? character, int minScore)
    {
        (m_stars, m_coins, m_gems, m_minScore, characterAnimation) = (stars, coins, gems, minScore, character);
        Prepare();

        var owed = Earnings.OfLevel(level, stars, score, coins, gems, xp);
        var timeline = Begin(owed, score, xp);
        Cheer(timeline);
        OpenFully(timeline);
        LightStars(timeline);
        BringInBoxes(timeline, coinsObject, gemsObject);
        // Appended one after the other, so the coins start counting only when the gems are done.
        Count(timeline, gemsGranter, m_gems, owed.CreditGems);
        Count(timeline, coinsGranter, m_coins, owed.CreditCoins);
        CreditTotals(timeline, owed);
        timeline.Call(() => LeaveFor(MatchNames.LevelSelectionScene));
    }

    private static void Count(Sequence timeline, PointsGranter granter, int amount, Action credit)
    {
        // A prize of zero adds no step, so the timeline does not spend CountSeconds on an empty
        // count.
        if (amount > 0)
            timeline.Append(granter.StartGranting(amount, CountSeconds, credit));
    }

    private void Prepare()
    {
        (coinsText.Text, gemsText.Text) = ($"{m_coins}", $"{m_gems}");
        // The granters start from the balances as they stand before this match's prizes are
        // credited.
        coinsGranter.SetEndNumber(UserDataDictionary.Items.Coins);
        gemsGranter.SetEndNumber(UserDataDictionary.Items.Gems);
        Shrink(coinsObject, gemsObject);
        coinsObject.SetActive(m_coins > 0);
        gemsObject.SetActive(m_gems > 0);
        starsList.ForEach(star => (star.Tint, star.Grey) = (unlitStar, 1));
        starsRaysList.ForEach(ray => ray.SetActive(false));
        scoreWarning.GameObject.SetActive(false);
    }

    /// <summary>
    /// Two jumps of JumpSeconds each hold the banner for 4 seconds before the character idles
    /// again.
    /// </summary>
    private void Cheer(Sequence timeline) => timeline
        .Append(OpenTo(BannerHeight)).Join(wonText.MovetoEnd())
        .Call(() => Act(InitCharacter.Jump)).Pause(JumpSeconds)
        .Call(() => Act(InitCharacter.Jump)).Pause(JumpSeconds)
        .Call(() => Act(InitCharacter.Idle, loop: true));

    private void LightStars(Sequence timeline)
    {
        // Pairs each star with its ray and lights the first m_stars pairs: 2 stars light the first
        // two, and 0 lights none. Zip ends at the shorter list, so a star without a ray stays
        // unlit.
        foreach (var (star, ray) in starsList.Zip(starsRaysList).Take(m_stars))
        {
            timeline.Call(() => Ring(star))
                .Append(star.TintTo(litStar, BeatSeconds)).Join(Pop(star.GameObject))
                .Call(() => ray.SetActive(true));
        }

        if (m_stars < Earnings.StarsToAdvance)
            timeline.Call(Warn);
    }

    /// <summary>
    /// Enlarges the star to 1.8 at once, so that the Pop queued after it shrinks it back to 1 while
    /// the tint fades in.
    /// </summary>
    private static void Ring(Image star)
    {
        (star.Transform.LocalScale, star.Grey) = (new Vector2(StarLeap), 0);
        GameAudio.unpausableSound.PlayOneShot(GameAudio.commonSounds?.correctSound);
    }

    private void Warn()
    {
        scoreWarning.Text = LanguageManager.GetTextFormat("scoreWarning", m_minScore);
        scoreWarning.GameObject.SetActive(true);
    }
}
