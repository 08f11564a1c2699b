namespace Orbtrail.Match;

/// <summary>The twelve bonuses. A kind's number is its id, and the index of its pictures.</summary>
public enum BonusKind
{
    MultiBall,
    SlowMove,
    NoMove,
    BackMove,
    DestroyAnyBall,
    FireBall,
    DestroyColor,
    RotationLocked,
    FastThrow,
    FastBalls,
    ExtraEnergy,
    ScoreReduce,
}
