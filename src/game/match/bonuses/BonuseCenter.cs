namespace Orbtrail.Match;

/// <summary>The bonus system: it marks chain balls in a cycle, and grants the bonus when a marked ball vanishes.</summary>
public sealed partial class BonuseCenter : Component
{
    /// <summary>The cycle starts with the component.</summary>
    public bool InStart = true;
    public ControlOfPl controlOfPl = null!;
    public BonusesDisplayer? bonusesDisplayer;
    public MagicEnergy? magicEnergy;

    /// <summary>By bonus id: the picture of marks and labels, and that of the pop-up.</summary>
    public Sprite[] SpritesOfBonuse = [], TextOfBonuse = [];

    /// <summary>One picture for every mark, in place of the bonus's own.</summary>
    public Sprite? ballSprite;

    /// <summary>The templates of the pop-up and of a mark.</summary>
    public ScoreInBall BonusePack = null!;
    public SpriteRenderer ObjectBonuse = null!;

    /// <summary>The match has ended, and no more balls are marked.</summary>
    public bool stopCreate;

    /// <summary>The marks are live, and can be collected.</summary>
    public bool ActiveBonuse;

    /// <summary>The id of the bonus that the marks stand for.</summary>
    public int RandomBonuse;

    private const string CycleRoutine = "AwaitForBonuse";
    private const float RestSeconds = 1;
    private const float LiveSeconds = 6;
    private const int ShortestMarkedChain = 6;

    private readonly BonusMarks marks = new();

    /// <summary>Marks balls of a chain with the bonus <see cref="RandomBonuse"/>.</summary>
    public void GenerateBonuses(int randomBonuse, MainStart mainStart) =>
        marks.MarkSomeOf(mainStart, ObjectBonuse, ballSprite ?? SpritesOfBonuse[RandomBonuse]);

    public void DestroyOldBonuses() => marks.Clear();

    /// <summary>Stops the system. What has a time limit still ends, since other tracks may be in play.</summary>
    public void GameFinished()
    {
        DestroyOldBonuses();
        (stopCreate, ActiveBonuse) = (true, false);
        var wasHoldingChains = SlowMove || NoMove || BackMove;
        SlowMove = NoMove = BackMove = false;
        if (wasHoldingChains)
            ResetSpeed();
        CancelPendingShots();
        StopRoutine(CycleRoutine);
        Enabled = false;
        StartRoutine(LetTimersRunOut());
    }

    protected override void OnEnable()
    {
        MainStart.gameFinishedWonEvent += GameFinished;
        ControlOfPl.gameFinishedLose += GameFinished;
    }

    protected override void OnDisable()
    {
        MainStart.gameFinishedWonEvent -= GameFinished;
        ControlOfPl.gameFinishedLose -= GameFinished;
    }

    protected override void OnStart()
    {
        magicEnergy?.onEnergyConsumed += () => ExtraEnergy = false;
        if (InStart)
            RestartCycle();
    }

    protected override void OnFrame()
    {
        RunTimers();
        AnnounceSpeed();
        if (DestroyAnyBall)
            (DestroyAnyBall, of_destroyBall) = (false, 1);

        if (!ActiveBonuse)
            marks.FadeOut();
        else if (marks.AnyBallIsGone)
            Collect();
        else
            marks.Follow();
    }

    private void RestartCycle()
    {
        StopRoutine(CycleRoutine);
        StartRoutine(CycleRoutine, AwaitForBonuse());
    }

    private IEnumerator<Wait> AwaitForBonuse()
    {
        while (true)
        {
            yield return Wait.Seconds(RestSeconds);
            var chain = Chance.Pick(controlOfPl.SetOfLines);
            if (chain.Active)
            {
                Offer(chain);
                yield return Wait.Seconds(LiveSeconds);
            }

            ActiveBonuse = false;
        }
    }

    private void Offer(MainStart chain)
    {
        if (stopCreate || chain.Count < ShortestMarkedChain)
            return;

        RandomBonuse = Chance.Below(SpritesOfBonuse.Length);
        GenerateBonuses(RandomBonuse, chain);
        ActiveBonuse = true;
    }

    private void Collect()
    {
        ActiveBonuse = false;
        SoundCenter.Play(MatchSound.Bonus);
        CancelPendingShots();
        Grant((BonusKind)RandomBonuse);
        var name = TextOfBonuse.ElementAtOrDefault(RandomBonuse);
        foreach (var position in marks.PlacesOfGoneBalls)
            BonusePack.ShowCopy(position, name).ThisChild.Require<ClipPlayer>().Play(ScoreInBall.Clip);
        RestartCycle();
    }
}
