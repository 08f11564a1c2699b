namespace Orbtrail.Match;

/// <summary>Rolls a chain in every step, and watches how near its head is to the end and whether it is gone.</summary>
internal sealed class ChainMover(MainStart chain)
{
    private const float SlowestSpeed = 0.01f;

    /// <summary>At this many diameters the moving part has reached the standing one.</summary>
    private const float ContactGap = 1.01f;

    /// <summary>The share of the track beyond which the head is in danger.</summary>
    private const float DangerLine = 0.9f;

    public IEnumerator<Wait> Run()
    {
        while (true)
        {
            if (chain.BaseSpeed > SlowestSpeed)
                PushFromTail();
            if (chain.BaseSpeed < -SlowestSpeed && chain.Count > 0)
                PullFromHead();

            // Once the match is lost, balls pile up in the pit and parts collide at speed, and no match will sort that out.
            if (chain.GetOnce.Player_off != ControlOfPl.Playing)
                chain.GlobalNormalizeOfLine();
            // Kept in every step, since one blow can clear a long chain.
            if (chain is { Count: > 0, NumberOfBalls: 0 })
                chain.SaveFirstBall = chain[0].c;
            if (chain.Count >= 2)
                WarnOfDanger();
            if (chain is { Count: 0, NumberOfBalls: 0, EndOfLine: false })
                Clear();
            yield return Wait.Step;
        }
    }

    private void PushFromTail()
    {
        // The balls behind the stop may have rolled off the start; with nothing left to push, the chain would stand for good.
        if (chain.IndexStop >= chain.Count - 1)
            chain.FindPushedPart();

        chain.OnlyMove(chain.Count - 1, chain.BaseSpeed, chain.IndexStop, 0);
        JoinPartsThatMet();
    }

    private void PullFromHead()
    {
        chain.OnlyMove(0, chain.BaseSpeed, chain.IndexStop == MainStart.None ? MainStart.None : chain.IndexStop + 1, 0);
        JoinPartsThatMet();
        while (chain.Count > 0 && chain[^1].c < 1)
        {
            chain.NumberOfBalls++;
            chain.Discard(chain[^1]);
        }

        if (chain.Count > 0)
            chain.c_distance = chain[^1].Place;
    }

    private void JoinPartsThatMet()
    {
        var stop = chain.IndexStop;
        if (stop >= 0 && stop < chain.Count - 1 && chain.GapBehind(stop) < ContactGap)
            chain.IndexStop = chain.FindStopIndex(stop, 1, chain.BaseSpeed, 0);
    }

    private void WarnOfDanger()
    {
        var line = DangerLine * chain.Track.SetOfPoints.Count;
        if (chain[0].c != line)
            chain.LoseGlow.SetActive(chain[0].c > line);
    }

    private void Clear()
    {
        Log.Info("Game finished Won");
        chain.NumberOfBalls = -1;
        chain.LoseGlow.SetActive(false);
        MatchEvents.Current.TrackCleared?.Invoke();
        chain.AddWinScore();
    }
}
