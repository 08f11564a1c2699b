/*
 * Puts pictures on randomly drawn balls of a chain and reports when one of those balls has gone.
 * The two lists run in parallel: a ball and its mark share an index, so both must change together.
 * BonuseCenter starts a set with MarkSomeOf, then calls Follow each frame while the marks are live
 * and FadeOut when they aren't.
 */
namespace Orbtrail.Match;

/// <summary>The marks that ride on chain balls.</summary>
internal sealed class BonusMarks
{
    private const int BallsPerMark = 10;
    private const float FadePerFrame = 0.1f;

    /// <summary>The marked balls and their marks, pairwise.</summary>
    private readonly List<BallControl> currentBalls = [];
    private readonly List<SpriteRenderer> currentBonusObjects = [];

    public bool AnyBallIsGone => currentBalls.Exists(static ball => !ball.Exists());

    /// <summary>
    /// A mark isn't moved once its ball is gone, so its own position still shows where the ball was
    /// last followed. The query runs only when enumerated, so read it before Clear empties the
    /// lists.
    /// </summary>
    public IEnumerable<Vector2> PlacesOfGoneBalls =>
        currentBonusObjects.Where((_, index) => !currentBalls[index].Exists()).Select(mark => mark.Transform.Position);

    public void MarkSomeOf(MainStart chain, SpriteRenderer template, Sprite picture)
    {
        Clear();
        // These are draws, not marks: 35 balls give 3 draws and 8 give 1, but a ball drawn twice
        // is marked once.
        for (var draws = Math.Max(1, chain.Count / BallsPerMark); draws > 0; draws--)
        {
            var ball = Chance.Pick(chain.GeneratedBalls);
            if (currentBalls.Contains(ball))
                continue;

            var mark = template.Copy();
            (mark.Sprite, mark.Tint, mark.Alpha) = (picture, ball.Color, 0);
            mark.GameObject.SetParent(template.GameObject.Parent!);
            mark.GameObject.SetActive(true);
            Ride(mark, ball);
            currentBalls.Add(ball);
            currentBonusObjects.Add(mark);
        }
    }

    public void Clear()
    {
        currentBonusObjects.ForEach(mark => mark.GameObject.Destroy());
        currentBonusObjects.Clear();
        currentBalls.Clear();
    }

    public void Follow()
    {
        for (var index = 0; index < currentBalls.Count; index++)
        {
            var mark = currentBonusObjects[index];
            // Alpha starts at 0, so a mark takes about ten frames to appear.
            if (mark.Alpha < 1)
                mark.Alpha += FadePerFrame;
            Ride(mark, currentBalls[index]);
        }
    }

    public void FadeOut()
    {
        foreach (var mark in currentBonusObjects)
        {
            // A faded mark is only hidden; it stays in the lists until Clear destroys it.
            if (mark.Alpha > 0)
                mark.Alpha -= FadePerFrame;
            else
                mark.GameObject.SetActive(false);
        }
    }

    /// <summary>The mark goes wherever its ball is drawn: over a bridge, under one, or behind the gate.</summary>
    private static void Ride(SpriteRenderer mark, BallControl ball)
    {
        mark.Transform.Position = ball.Transform.DrawnPosition;
        mark.Order = ball.Look.Order + 1;
        if (mark.Enabled != ball.IsPastGate)
            mark.Enabled = ball.IsPastGate;
    }
}
