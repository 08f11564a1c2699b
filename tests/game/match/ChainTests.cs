/*
 * Tests how a chain takes in shots, closes its gaps, is knocked or rolled back, and is scored when
 * the track is cleared. Each test lays orbs from a string with MatchRig, shoots or sets a bonus,
 * lets game time pass, then reads the rig's orbs, score and speed. The strings run from the tail
 * to the head, while the chain's own index 0 is the head, so the last letter of a string is
 * Chain[0]. A space in a string is an empty place one orb wide.
 */
using Orbtrail.Match;

namespace Orbtrail.Tests;

public class ChainTests
{
    /// <summary>
    /// The position counts orbs from the tail: 1.3 lies just past the Y of RYGB, so the shot lands
    /// at index 2 and gives RYRGB, while 0.7 lies just before it and gives RBYGB. In "BR    RG" the
    /// shot makes two reds that touch, and the third beyond the gap does not count, so nothing is
    /// removed.
    /// </summary>
    [Theory]
    [InlineData("RYGB", 'R', 1.3f, "RYRGB", 0)]
    [InlineData("RYGB", 'B', 0.7f, "RBYGB", 0)]
    [InlineData("RYGB", 'Y', 3.6f, "RYGBY", 0)]
    [InlineData("RYGB", 'Y', -0.6f, "YRYGB", 0)]
    [InlineData("BRG", 'R', 1.3f, "BRRG", 0)]
    [InlineData("BRRG", 'R', 1.3f, "BG", 150)]
    [InlineData("BRRRRG", 'R', 2.3f, "BG", 270)]
    [InlineData("BR    RG", 'R', 0.7f, "BRRRG", 0)]
    [InlineData("G     YB", 'R', 5.4f, "GRYB", 0)]
    public void AShotJoinsWhereItHitsAndRemovesARunOfThree(string before, char shot, float at, string after, int score)
    {
        using var rig = MatchRig.With(before);

        rig.Shoot(shot, at);
        rig.Game.Seconds(0.7f);

        Assert.Equal((after, score), (rig.Orbs.Replace(" ", ""), rig.Thrower.Score));
        // The chain must also have finished taking in the shot, not just hold the right letters.
        Assert.Equal(MainStart.None, rig.Chain.mode_IndexStop);
    }

    /// <summary>
    /// The three reds score 150 and a run of three that meets over the closed gap adds 250, so
    /// YGGBBRRBGY, with two such runs, gives 150 + 250 + 250 = 650. Two blues that meet in GBRRBY
    /// stay. So do the three of GBRRBB, where two blues are the head, though GBRRBBY with a Y in
    /// front loses them.
    /// </summary>
    [Theory]
    [InlineData("GBRRBBY", 2.3f, "GY", 400)]
    [InlineData("GBBRRBY", 3.3f, "GY", 400)]
    [InlineData("GBBRRB", 3.3f, "G", 400)]
    [InlineData("YGGBBRRBGY", 5.3f, "YY", 650)]
    [InlineData("GBRRBY", 2.3f, "GBBY", 150)]
    [InlineData("GBRRBB", 2.3f, "GBBB", 150)]
    public void AGapBetweenLikeColoursSnapsShutAndIsMatchedAgain(string before, float at, string after, int score)
    {
        using var rig = MatchRig.With(before);

        rig.Shoot('R', at);
        rig.Game.Seconds(2.5f);

        Assert.Equal((after, score), (rig.Orbs.Replace(" ", ""), rig.Thrower.Score));
        // The knock-back changes the speed for a while, and it must be back to normal by now.
        Assert.Equal(rig.Chain.saveBaseSpeed, rig.Chain.BaseSpeed);
    }

    [Fact]
    public void AClosedGapKnocksTheChainBack()
    {
        using var rig = MatchRig.With("GBRRBBY");
        // The orb itself is kept, since indices shift as others are removed.
        var (tail, start) = (rig.Chain[^1], rig.Chain[^1].Place);

        rig.Shoot('R', 2.3f);
        rig.Game.WaitUntil(() => rig.Chain.Count == 2);

        // Dividing by the orb spacing gives the distance rolled back in orbs, about two.
        Assert.InRange((start - tail.Place) / rig.Chain.distance, 1.5f, 2.5f);
    }

    [Theory]
    [InlineData(BonusKind.DestroyColor)]
    [InlineData(BonusKind.DestroyAnyBall)]
    [InlineData(BonusKind.FireBall)]
    public void ASpecialShotDuringTheKnockBackLeavesThePartBeyondTheGapStanding(BonusKind special)
    {
        using var rig = MatchRig.With("YRRY    GBRRBBG");
        rig.Shoot('R', 10.3f);
        rig.Game.WaitUntil(() => rig.Thrower.LastBall != null);
        var (shot, flight) = (rig.Thrower.LastBall!, rig.Thrower.LastBall!.DinamicSpeed);
        // The shot is held in mid-air until the special one is loaded and the throw lock is open,
        // so that the special can follow it within the short knock-back.
        shot.DinamicSpeed = _ => 0;
        rig.Load(special);
        rig.Thrower.MoveBallStart!.Require<ThrowBall>().DinamicSpeed = _ => 3;
        rig.Game.WaitUntil(() => rig.Thrower.CanThrow == Vector3.Zero);
        shot.DinamicSpeed = flight;
        // GeneratedBalls starts at the head, so its last four are the YRRY at the tail, behind the
        // gap.
        var standing = rig.Chain.GeneratedBalls[^4..].Select(ball => (Ball: ball, Start: ball.Place)).ToList();

        rig.Game.WaitUntil(() => rig.Chain.BaseSpeed < 0);
        var orbs = rig.Chain.Count;
        rig.Shoot(null, 0.3f);
        rig.Game.WaitUntil(() => rig.Chain.Count < orbs);
        // Guards the set-up: if the special shot struck after the knock-back, the check below
        // would prove nothing.
        Assert.True(rig.Chain.BaseSpeed < 0);
        var rolledBack = false;
        rig.Game.WaitUntil(() =>
        {
            // The place is compared on each poll, as a roll back could be made good by the end.
            // Orbs that the special shot removed are passed over.
            rolledBack |= standing.Exists(orb => orb.Ball.Exists() && orb.Ball.Place < orb.Start);
            return rig.Chain.BaseSpeed > 0;
        });

        Assert.False(rolledBack);
    }

    [Fact]
    public void AChainThatLosesItsFrontWhileAGapClosesRollsOn()
    {
        using var rig = MatchRig.With("GBB            B");
        rig.Game.Run(() => rig.Chain.CollisionInline(0));
        rig.Game.Frames(4);

        rig.Load(BonusKind.DestroyAnyBall);
        rig.Thrower.MoveBallStart!.Require<ThrowBall>().DinamicSpeed = _ => 3;
        // Twelve spaces put the lone B at place 15, while the shot is aimed at 12; the larger
        // radius makes it a wider target.
        rig.Chain[0].Body.Radius = 1.2f;
        rig.Shoot(null, 12);
        rig.Game.Seconds(1.5f);

        Assert.Equal(("GBB", rig.Chain.saveBaseSpeed), (rig.Orbs, rig.Chain.BaseSpeed));
    }

    [Fact]
    public void OnlyThePushedPartMovesUntilItReachesTheRest()
    {
        using var rig = MatchRig.With("RY  GB");
        var (head, start) = (rig.Chain[0], rig.Chain[0].Place);
        rig.Chain.BaseSpeed = rig.Chain.saveBaseSpeed;

        rig.Game.Seconds(2.5f);
        // The push comes from the tail, so the head must not have moved at all while the gap is
        // still open.
        Assert.Equal(start, head.Place);
        rig.Game.Seconds(1);

        Assert.True(head.Place > start);
        Assert.Equal("RYGB", rig.Orbs);
    }

    [Fact]
    public void APartBeyondAGapStandsAfterAShotSlidesInWhileTheRollBackEnds()
    {
        using var rig = MatchRig.With("GB      RY");
        rig.Game.Run(() => rig.Bonuses.BackMove = true);
        rig.Game.Frames(3);

        rig.Shoot('Y', 0.3f);
        rig.Game.WaitUntil(() => rig.Chain.mode_IndexStop != MainStart.None);
        // The timer is moved on while the shot is still sliding in, so that the roll-back ends in
        // the middle of the slide.
        rig.Game.Run(() => rig.Bonuses.backMoveTimer = 7);
        rig.Game.WaitUntil(() => rig.Chain.mode_IndexStop == MainStart.None);
        var (head, start) = (rig.Chain[0], rig.Chain[0].Place);
        rig.Game.Seconds(2);

        Assert.Equal(("GYB", start), (rig.Orbs[..3], head.Place));
        Assert.Contains("   RY", rig.Orbs);
    }

    [Fact]
    public void BallsThatRollBackOffTheStartComeAgain()
    {
        using var rig = MatchRig.With("R");
        rig.Lay(rig.Chain, "RYGBRY", tailSample: 2);

        rig.Game.Run(() => rig.Bonuses.BackMove = true);
        rig.Game.Seconds(6);
        // Four of the six orbs have gone back off the start and are counted as still to come; the
        // two nearest the head remain.
        Assert.Equal(("RY", 4), (rig.Orbs, rig.Chain.NumberOfBalls));
        rig.Game.Seconds(10);

        Assert.Equal((6, 0), (rig.Chain.Count, rig.Chain.NumberOfBalls));
    }

    [Fact]
    public void AClearedTrackScoresItsFreeLengthAndWins()
    {
        using var rig = MatchRig.With("RR");
        // Counts the orbs that would fit between the head and the end of the track, at five
        // samples each.
        var freeOrbs = (rig.Chain.Track.SetOfPoints.Count - rig.Chain[0].c) / 5;

        rig.Shoot('R', 0.3f);
        rig.Game.WaitUntil(() => rig.Flow.Outcome == MatchOutcome.Won);

        // Takes off the 150 for the three reds; the rest is 50 for each free place, with up to two
        // fewer allowed.
        Assert.InRange((rig.Thrower.Score - 150) / 50, freeOrbs - 2, freeOrbs);
        Assert.Equal(Vector3.One, rig.Thrower.CanThrow);
    }

    [Theory]
    [InlineData("RRRR")]
    [InlineData("RRRRRRRRRRRR")]
    public void ATrackClearedAtOneBlowScoresOnlyTheTrackItNeverReached(string orbs)
    {
        using var rig = MatchRig.With(orbs);
        // The free length is measured from the head before the blast, so the room the orbs
        // themselves took up must not be paid for, whether there are four or twelve.
        var freeOrbs = (rig.Chain.Track.SetOfPoints.Count - rig.Chain[0].c) / (int)(rig.Chain.ConvertTo.X + 1);

        rig.Load(BonusKind.DestroyColor);
        rig.Shoot(null, 0.5f);
        rig.Game.WaitUntil(() => rig.Flow.Outcome == MatchOutcome.Won);

        Assert.InRange((rig.Thrower.Score - (orbs.Length * rig.Thrower.Score_Bonuse)) / rig.Thrower.Score_OneBall, freeOrbs - 2, freeOrbs);
    }
}
