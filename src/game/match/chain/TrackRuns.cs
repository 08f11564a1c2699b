namespace Orbtrail.Match;

/// <summary>What runs along an empty track: the spark before the first ball, and the bonus after the last.</summary>
internal static class TrackRuns
{
    private const int SparkSamplesPerStep = 2;
    private const int SparkStopsShort = 4;
    private const float PauseSeconds = 1;

    /// <summary>Shows the way that the chain will take, then sets it going.</summary>
    public static IEnumerator<Wait> StartEffect(MainStart chain)
    {
        var points = chain.Track.SetOfPoints;
        for (var sample = 0; sample < points.Count - SparkStopsShort;)
        {
            sample += SparkSamplesPerStep;
            chain.PSStart.Transform.Position = JustPast(chain, sample);
            yield return Wait.Step;
        }

        chain.PSStart.Transform.Position = points[^1];
        yield return Wait.Seconds(PauseSeconds);
        chain.PSStart.Destroy();
        if (!chain.EndOfLine)
            chain.StartRoutine(MainStart.SpawnerRoutine, new ChainSpawner(chain).Run());
        chain.StartRoutine(MainStart.MoverRoutine, new ChainMover(chain).Run());
    }

    /// <summary>Awards every ball's length of track that the chain never reached, then tells the thrower.</summary>
    public static IEnumerator<Wait> WinBonus(MainStart chain)
    {
        SoundCenter.Play(MatchSound.Win);
        var ballSamples = (int)chain.ConvertTo.X;
        while (chain.Track.SetOfPoints.Count - 2 - ballSamples > chain.SaveFirstBall)
        {
            chain.SaveFirstBall += ballSamples + 1;
            var color = chain.SetOfColors[Chance.Below(chain.SetOfColors.Length - 1)];
            chain.GetOnce.AddScoreGlobal(chain.GetOnce.Score_OneBall, color, JustPast(chain, chain.SaveFirstBall));
            yield return Wait.Step;
        }

        yield return Wait.Seconds(PauseSeconds);
        chain.GetOnce.WinProcess(chain);
    }

    private static Vector2 JustPast(MainStart chain, int sample) =>
        chain.Track.GetNewVector(chain.BaseBall, 0.01f, 0, sample, false);
}
