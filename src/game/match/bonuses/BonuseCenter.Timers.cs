namespace Orbtrail.Match;

// The bonuses that last for a time, and the speeds that they force on the chains.
public sealed partial class BonuseCenter
{
    /// <summary>
    /// The seconds that each bonus has been on. A bonus that was displaced by another keeps the time it has used.
    /// </summary>
    public float fastBallsTimer, fastThrowTimer, rotationLockTimer, StopMoveTimer, slowlyMoveTimer, backMoveTimer;

    public float[] speedMultipliers = [1.5f, 2, 2.5f, 3];
    public float currSpeedMult = 1;

    /// <summary>The first chain's speed as a bonus forces it; 0 while none does.</summary>
    public float SaveSpeed;

    private const float FastBallsSeconds = 15;
    private const float FastThrowSeconds = 60;
    private const float AimLockSeconds = 15;
    private const float HeldChainSeconds = 7;
    private const float SlowFactor = 0.5f;

    private float announcedFactor = 1;

    /// <summary>The bonuses last pulled the chains back from their heads.</summary>
    private bool pulledFromHead;

    /// <summary>What the bonuses in force make of the level's speed.</summary>
    public float SpeedFactor => FastBalls ? currSpeedMult : BackMove ? -1 : NoMove ? 0 : SlowMove ? SlowFactor : 1;

    /// <summary>
    /// Forces the bonus speed on every chain. A run-out keeps its own. The stop follows the way that the chains are made to roll:
    /// once a roll back gives way to another bonus, or a faster one overrides it, they are pushed from their tails again.
    /// </summary>
    public void WorkWithSpeed()
    {
        var turnsForward = pulledFromHead && SpeedFactor >= 0;
        pulledFromHead = SpeedFactor < 0;
        foreach (var chain in controlOfPl.SetOfLines)
        {
            if (chain.EndOfLine)
                continue;
            if (pulledFromHead)
                chain.IndexStop = chain.FindStopIndex(0, 1, -chain.saveBaseSpeed, 0);
            chain.BaseSpeed = chain.saveBaseSpeed * SpeedFactor;
            if (turnsForward)
                chain.FindPushedPart();
        }

        SaveSpeed = controlOfPl.SetOfLines[0].BaseSpeed;
    }

    public void ResetSpeed()
    {
        foreach (var chain in controlOfPl.SetOfLines)
        {
            if (!chain.EndOfLine)
                chain.BaseSpeed = chain.saveBaseSpeed;
            chain.FindPushedPart();
        }

        (SaveSpeed, pulledFromHead) = (0, false);
    }

    private static bool TimeIsUp(ref float timer, float seconds)
    {
        var isUp = timer >= seconds;
        timer = isUp ? 0 : timer + Time.Delta;
        return isUp;
    }

    private void RunTimers()
    {
        if (FastBalls && !HoldSpeed(ref fastBallsTimer, FastBallsSeconds))
            FastBalls = false;
        if (FastThrow && TimeIsUp(ref fastThrowTimer, FastThrowSeconds))
            FastThrow = false;
        if (RotationLocked && TimeIsUp(ref rotationLockTimer, AimLockSeconds))
            RotationLocked = false;
        if (NoMove && !HoldSpeed(ref StopMoveTimer, HeldChainSeconds))
            NoMove = false;
        if (SlowMove && !HoldSpeed(ref slowlyMoveTimer, HeldChainSeconds))
            SlowMove = false;
        if (BackMove && !HoldSpeed(ref backMoveTimer, HeldChainSeconds))
            BackMove = false;
    }

    /// <summary>A chain is still rushing in at the start, when nothing holds it: a power-up used meanwhile waits for it.</summary>
    private bool ChainsRollIn => controlOfPl.SetOfLines.Any(static chain => chain is { Active: true, reg_start: false });

    /// <summary>
    /// Forces the speed for one more frame; when the time is up, gives the chains their own back and returns false.
    /// </summary>
    private bool HoldSpeed(ref float timer, float seconds)
    {
        if (ChainsRollIn)
            return true;

        var isUp = TimeIsUp(ref timer, seconds);
        if (isUp)
            ResetSpeed();
        else
            WorkWithSpeed();
        return !isUp;
    }

    private void AnnounceSpeed()
    {
        if (SpeedFactor != announcedFactor)
            SoundCenter.Play(MatchSound.SpeedChange);
        announcedFactor = SpeedFactor;
    }

    private IEnumerator<Wait> LetTimersRunOut()
    {
        while (true)
        {
            yield return Wait.Frame;
            RunTimers();
        }
    }
}
