namespace Orbtrail.Match;

// A switch for each bonus. Setting one keeps the row of labels in step.
public sealed partial class BonuseCenter
{
    /// <summary>The destroy-balls that wait for the thrower.</summary>
    public int of_destroyBall;

    /// <summary>A shot that was bought with a power-up has not been thrown yet.</summary>
    public bool Fire_ballUse, Destroy_colorUse;

    /// <summary>The skulls collected, which cost score in the league.</summary>
    public int skullsCount;

    private bool _multiBall, _slowMove, _noMove, _backMove, _destroyAnyBall, _fireBall, _destroyColor;
    private bool _rotationLocked, _fastThrow, _fastBalls, _extraEnergy, _scoreReduce;

    public bool MultiBall { get => _multiBall; set => Switch(BonusKind.MultiBall, ref _multiBall, value); }

    public bool SlowMove { get => _slowMove; set => Switch(BonusKind.SlowMove, ref _slowMove, value); }

    public bool NoMove { get => _noMove; set => Switch(BonusKind.NoMove, ref _noMove, value); }

    public bool BackMove { get => _backMove; set => Switch(BonusKind.BackMove, ref _backMove, value); }

    public bool DestroyAnyBall { get => _destroyAnyBall; set => Switch(BonusKind.DestroyAnyBall, ref _destroyAnyBall, value); }

    public bool FireBall { get => _fireBall; set => Switch(BonusKind.FireBall, ref _fireBall, value); }

    public bool DestroyColor { get => _destroyColor; set => Switch(BonusKind.DestroyColor, ref _destroyColor, value); }

    public bool RotationLocked
    {
        get => _rotationLocked;
        set => _rotationLocked = Renew(BonusKind.RotationLocked, ref rotationLockTimer, value);
    }

    public bool FastThrow { get => _fastThrow; set => _fastThrow = Renew(BonusKind.FastThrow, ref fastThrowTimer, value); }

    public bool FastBalls
    {
        get => _fastBalls;
        set
        {
            currSpeedMult = value ? MathF.Max(Chance.Pick(speedMultipliers), currSpeedMult) : 1;
            _fastBalls = Renew(BonusKind.FastBalls, ref fastBallsTimer, value, $"X{currSpeedMult:F1}");
        }
    }

    public bool ExtraEnergy
    {
        get => _extraEnergy;
        set
        {
            if (!value)
            {
                RemoveLabel(BonusKind.ExtraEnergy);
                _extraEnergy = false;
            }
            else if (!_extraEnergy && magicEnergy is not { extraEnergyUsed: true })
            {
                magicEnergy?.EnableExtraEnergy();
                AddLabel(BonusKind.ExtraEnergy);
                _extraEnergy = true;
            }
        }
    }

    public bool ScoreReduce
    {
        get => _scoreReduce;
        set
        {
            if (value)
            {
                AddLabel(BonusKind.ScoreReduce);
                skullsCount++;
            }

            _scoreReduce = value;
        }
    }

    /// <summary>Switches a bonus on as collecting it does. Of slow, stopped and backward, the newest holds.</summary>
    public void Grant(BonusKind kind)
    {
        switch (kind)
        {
            case BonusKind.MultiBall: MultiBall = true; break;
            case BonusKind.SlowMove: (SlowMove, NoMove, BackMove) = (true, false, false); break;
            case BonusKind.NoMove: (NoMove, SlowMove, BackMove) = (true, false, false); break;
            case BonusKind.BackMove: (BackMove, SlowMove, NoMove) = (true, false, false); break;
            case BonusKind.DestroyAnyBall: DestroyAnyBall = true; break;
            case BonusKind.FireBall: FireBall = true; break;
            case BonusKind.DestroyColor: DestroyColor = true; break;
            case BonusKind.RotationLocked: RotationLocked = true; break;
            case BonusKind.FastThrow: FastThrow = true; break;
            case BonusKind.FastBalls: FastBalls = true; break;
            case BonusKind.ExtraEnergy: ExtraEnergy = true; break;
            case BonusKind.ScoreReduce: ScoreReduce = true; break;
        }
    }

    /// <summary>Cancels the special shots that wait for the thrower. One that was bought waits on until it is thrown.</summary>
    private void CancelPendingShots()
    {
        MultiBall = DestroyAnyBall = false;
        if (!Fire_ballUse)
            FireBall = false;
        if (!Destroy_colorUse)
            DestroyColor = false;
        of_destroyBall = 0;
    }

    /// <summary>A bonus that is switched on while it is on already keeps its one label.</summary>
    private void Switch(BonusKind kind, ref bool flag, bool on)
    {
        RemoveLabel(kind);
        if (on)
            AddLabel(kind);
        flag = on;
    }

    /// <summary>For a bonus that starts its time afresh whenever it is switched on.</summary>
    private bool Renew(BonusKind kind, ref float timer, bool on, string text = "")
    {
        RemoveLabel(kind);
        if (on)
        {
            AddLabel(kind, text);
            timer = 0;
        }

        return on;
    }

    private void AddLabel(BonusKind kind, string text = "") =>
        bonusesDisplayer?.AddBonus((int)kind, SpritesOfBonuse[(int)kind], text);

    private void RemoveLabel(BonusKind kind) => bonusesDisplayer?.RemoveBonus((int)kind);
}
