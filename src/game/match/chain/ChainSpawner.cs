namespace Orbtrail.Match;

/// <summary>Feeds a chain: a new tail for each diameter travelled, and the fast start with which the chain rolls in.</summary>
internal sealed class ChainSpawner(MainStart chain)
{
    /// <summary>The samples that must be free behind a new ball when the spawner is catching up.</summary>
    private const int RoomBehindTail = 2;

    private bool TailHasNoRoom => chain.Count > 1 && chain[^1].c - chain.ConvertTo.X < RoomBehindTail;

    public IEnumerator<Wait> Run()
    {
        while (true)
        {
            if (chain.NumberOfBalls > 0)
            {
                PaceFastStart();
                if (chain.BaseSpeed > 0 && CountTravel())
                    Spawn();
            }

            if (chain.NumberOfBalls <= 0 && !chain.reg_start)
                EndFastStart();
            yield return Wait.Step;
        }
    }

    private void PaceFastStart()
    {
        if (chain.reg_start)
            return;

        if (chain.StartBalls > 0 && chain.BaseSpeed != chain.StartSpeed)
        {
            chain.BaseSpeed = chain.StartSpeed;
            chain.GetOnce.LockThrowing();
        }

        // A speed bonus that ends in this very moment has restored the speed already; the start must still be reported.
        if (chain.StartBalls <= 0 && (chain.BaseSpeed != chain.saveBaseSpeed || chain.StartSpeed != chain.saveBaseSpeed))
            EndFastStart();
    }

    private void EndFastStart()
    {
        chain.BaseSpeed = chain.saveBaseSpeed;
        chain.GetOnce.EndOfStartSpeed++;
        chain.GetOnce.AccessToThrow();
        chain.reg_start = true;
    }

    /// <summary>True when a ball is due.</summary>
    private bool CountTravel()
    {
        if (chain.c_distance <= chain.distance)
        {
            chain.c_distance += chain.BaseSpeed * chain.interval;
            return false;
        }

        chain.d_distance = chain.c_distance += chain.d_distance - chain.distance;
        if (chain.c_distance <= chain.interval || !TailHasNoRoom)
            return true;

        chain.c_distance = chain.d_distance = 0;
        return false;
    }

    private void Spawn()
    {
        if (chain.StartBalls > 0)
            chain.StartBalls--;
        if (!CharactersListController.isLeague)
            chain.NumberOfBalls--;

        var ball = chain.BaseBall.Copy().Named(HitState.Ball);
        ball.Paint(Chance.Pick(chain.SetOfColors));
        ball.Look.Order = chain.Count;
        if (chain.Count > 0)
            ball.PlaceFrom(chain[^1], -chain.BallIntervals);
        ball.ShowPastGate();
        ball.GameObject.SetParent(chain.BaseBall.GameObject.Parent!);
        ball.GameObject.SetActive(true);

        chain.Insert(chain.Count, ball);
        chain.NewBall = ball.GameObject;
        chain.ballsGenerated++;
        chain.gameTimer?.GameObject.SetActive(true);
    }
}
