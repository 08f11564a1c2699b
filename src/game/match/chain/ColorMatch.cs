namespace Orbtrail.Match;

/// <summary>
/// What follows when a ball has joined a chain or a gap has closed: removal, scoring, and the next gap to close.
/// </summary>
internal sealed class ColorMatch(MainStart chain)
{
    private const int ShortestRun = 3;

    private ControlOfPl Thrower => chain.GetOnce;

    public void Resolve(int index, bool isCombo)
    {
        var ball = chain[index];
        chain.GlobalNormalizeOfLine();

        // In a run-out, the repair can push balls over the end of the track.
        index = chain.GeneratedBalls.IndexOf(ball);
        if (index >= 0)
            Match(new ColorRun(chain, index), isCombo);

        if (chain.Count > 0)
            chain.FindPushedPart();
        Thrower.SearchAvCollors();
    }

    private void Match(ColorRun run, bool isCombo)
    {
        var (first, position) = (run.Balls[0], run.Balls[0].Transform.Position);
        var isRemoved = run.Balls.Count >= ShortestRun;
        var scoreColor = isRemoved ? run.Balls[^1].Color : SKColors.White;
        if (isRemoved)
            Remove(run.Balls, scoreColor);
        if (run.BallAhead != MainStart.None)
            TestGap(run.BallAhead);
        if (!isCombo)
            return;

        chain.League.ReportCombo(isRemoved ? null : first.Color);
        Thrower.AddScoreGlobal(Thrower.Score_Combo, scoreColor, position);
    }

    private void Remove(List<BallControl> balls, SKColor scoreColor)
    {
        SoundCenter.Play(MatchSound.DeleteBall);
        chain.League.ReportRemoval(scoreColor, balls.Count, ScoreTypes.Default);
        for (var left = balls.Count; left > 0; left--)
            chain.Burst(balls[left - 1], left > ShortestRun ? Thrower.Score_MoreThree : Thrower.Score_OneBall, scoreColor);
    }

    private void TestGap(int front)
    {
        chain.BaseSpeed = chain.saveBaseSpeed;
        var isPlaying = !chain.EndOfLine && Thrower.Player_off == ControlOfPl.Playing;
        if (isPlaying && GapClosing.Attracts(chain, front, firstThird: 1, lastThird: chain.Count - 1))
            chain.CollisionInline(front);
    }
}
