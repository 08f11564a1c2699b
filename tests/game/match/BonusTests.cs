/*
 * Plays short matches on a rig with a laid-out chain and checks how bonuses are granted, timed,
 * displaced and labelled. Most tests grant a bonus directly, let game time pass and compare the
 * chain's speed and the label row with what is expected. Times are checked just before and just
 * after the end of a bonus, so a changed duration fails on one side.
 */
using Orbtrail.Match;

namespace Orbtrail.Tests;

public class BonusTests
{
    [Fact]
    public void AMarkedOrbGrantsItsBonusAndCancelsAPendingShot()
    {
        using var rig = MatchRig.With("RRRRRRRR", MatchRig.LevelOf(MatchRig.Straight()));
        rig.Chain.NumberOfBalls = 10;
        rig.Bonuses.stopCreate = false;
        // The orb to be marked is chosen by the game, so the test waits until one carries a bonus.
        rig.Game.WaitUntil(() => rig.Bonuses.ActiveBonuse);
        // Replaces the drawn kind once the mark exists, so the outcome doesn't depend on chance.
        rig.Bonuses.RandomBonuse = (int)BonusKind.FastThrow;
        // Sets a pending shot that the granted bonus must cancel.
        rig.Game.Run(() => rig.Bonuses.FireBall = true);

        rig.Shoot('R', 3.3f);
        rig.Game.Seconds(0.8f);

        Assert.Equal((true, false, false), (rig.Bonuses.FastThrow, rig.Bonuses.FireBall, rig.Bonuses.ActiveBonuse));
        Assert.Equal([BonusKind.FastThrow], Labels(rig));
    }

    /// <summary>
    /// The factor applies to saveBaseSpeed: 0 stops the chain and -1 rolls it back at normal speed.
    /// </summary>
    [Theory]
    [InlineData(BonusKind.SlowMove, 0.5f, 7)]
    [InlineData(BonusKind.NoMove, 0, 7)]
    [InlineData(BonusKind.BackMove, -1, 7)]
    [InlineData(BonusKind.FastBalls, 1.5f, 15)]
    public void ASpeedBonusHoldsForItsTime(BonusKind bonus, float factor, float seconds)
    {
        using var rig = MatchRig.With("RY");
        // A single multiplier leaves no choice for FastBalls, which makes its factor of 1.5
        // certain.
        rig.Bonuses.speedMultipliers = [1.5f];

        rig.Game.Run(() => rig.Bonuses.Grant(bonus));
        // Checked at 6.9 seconds for a bonus of 7, and again at 7.1 after the next step.
        rig.Game.Seconds(seconds - 0.1f);
        Assert.Equal(factor * rig.Chain.saveBaseSpeed, rig.Chain.BaseSpeed);
        Assert.Equal([bonus], Labels(rig));
        rig.Game.Seconds(0.2f);

        Assert.Equal(rig.Chain.saveBaseSpeed, rig.Chain.BaseSpeed);
        Assert.Empty(Labels(rig));
    }

    [Fact]
    public void ADisplacedBonusKeepsTheTimeItHasUsed()
    {
        using var rig = MatchRig.With("RY");
        rig.Game.Run(() => rig.Bonuses.Grant(BonusKind.NoMove));
        rig.Game.Seconds(3);

        // The second bonus takes over after 3 of the first one's 7 seconds.
        rig.Game.Run(() => rig.Bonuses.Grant(BonusKind.SlowMove));
        rig.Game.Seconds(1);
        rig.Game.Run(() => rig.Bonuses.Grant(BonusKind.NoMove));
        // The 3 seconds used still count but the 1 second of displacement doesn't, so 4 are left:
        // at 3.9 the bonus holds, at 4.1 it has ended.
        rig.Game.Seconds(3.9f);
        Assert.Equal([BonusKind.NoMove], Labels(rig));
        rig.Game.Seconds(0.2f);

        Assert.False(rig.Bonuses.NoMove);
    }

    [Theory]
    [InlineData(BonusKind.SlowMove)]
    [InlineData(BonusKind.NoMove)]
    [InlineData(BonusKind.BackMove)]
    public void ASpeedBonusCollectedAgainWhileInForceKeepsOneLabel(BonusKind bonus)
    {
        using var rig = MatchRig.With("RY");
        rig.Game.Run(() => rig.Bonuses.Grant(bonus));
        rig.Game.Seconds(2);

        rig.Game.Run(() => rig.Bonuses.Grant(bonus));
        rig.Game.Seconds(2);

        Assert.Equal([bonus], Labels(rig));
        // By now 2 + 2 + 3.2 = 7.2 seconds have passed since the first grant. The label is gone,
        // so collecting the bonus again didn't restart its 7 seconds, which would have lasted
        // until 9.
        rig.Game.Seconds(3.2f);
        Assert.Empty(Labels(rig));
    }

    [Fact]
    public void LabelsCloseUpAndEverySkullGetsItsOwn()
    {
        using var rig = MatchRig.With("RY");
        var row = rig.Bonuses.bonusesDisplayer!;

        rig.Game.Run(() =>
        {
            Array.ForEach([BonusKind.ScoreReduce, BonusKind.MultiBall, BonusKind.ScoreReduce], rig.Bonuses.Grant);
            // Ends the bonus in the middle, so the last label has a gap to close.
            rig.Bonuses.MultiBall = false;
        });

        Assert.Equal([BonusKind.ScoreReduce, BonusKind.ScoreReduce], Labels(rig));
        var places = row.bonusLabels.ConvertAll(label => label.Transform.LocalPosition.X);
        // Exactly one offset apart, which shows that the second skull's label moved into the free
        // place.
        Assert.Equal(row.labelXoffset, places[1] - places[0]);
        Assert.Equal(2, rig.Bonuses.skullsCount);
    }

    [Theory]
    [InlineData(BonusKind.NoMove)]
    [InlineData(BonusKind.FastBalls)]
    [InlineData(BonusKind.RotationLocked)]
    public void TimedBonusesStillEndAfterTheFirstTrackIsCleared(BonusKind bonus)
    {
        using var rig = MatchRig.With("RY", MatchRig.LevelOf(MatchRig.Straight() with { Speed = 12 }, MatchRig.Straight(200)));
        rig.Chain.BaseSpeed = rig.Chain.saveBaseSpeed;
        rig.Game.Run(() => rig.Bonuses.Grant(bonus));
        rig.Game.Frames(2);

        rig.Lay(rig.Thrower.SetOfLines[1], "");
        // Just past 15 seconds, the longest duration among the three bonuses.
        rig.Game.Seconds(15.1f);

        Assert.False(rig.Bonuses.Enabled);
        Assert.Empty(Labels(rig));
        // The normal speed must be back and the remembered one cleared, or a later bonus could
        // restore a stale speed.
        Assert.Equal((rig.Chain.saveBaseSpeed, 0f), (rig.Chain.BaseSpeed, rig.Bonuses.SaveSpeed));
    }

    [Theory]
    [InlineData(BonusKind.SlowMove)]
    [InlineData(BonusKind.FastBalls)]
    public void APartBeyondAGapStandsWhenAnotherSpeedTakesOverFromARollBack(BonusKind bonus)
    {
        // The gaps split the chain into three parts, and index 2 falls in the middle one.
        using var rig = MatchRig.With("GB    RY    BG");
        rig.Game.Run(() => rig.Bonuses.BackMove = true);
        rig.Game.Seconds(0.2f);

        rig.Game.Run(() => rig.Bonuses.Grant(bonus));
        // Taken after the takeover, so the distance rolled back before it doesn't count.
        var (middle, start) = (rig.Chain[2], rig.Chain[2].Place);
        rig.Game.Seconds(1);

        Assert.True(rig.Chain.BaseSpeed > 0);
        // The base speed is forward again, yet the middle part stays exactly where the roll back
        // left it.
        Assert.Equal(start, middle.Place);
    }

    /// <summary>
    /// Gives the kinds in the order of the label row, so comparisons also check the order and any
    /// duplicates.
    /// </summary>
    private static IEnumerable<BonusKind> Labels(MatchRig rig) =>
        rig.Bonuses.bonusesDisplayer!.bonusLabels.Select(label => (BonusKind)label.bonusId);
}
