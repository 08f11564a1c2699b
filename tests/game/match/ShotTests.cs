/*
 * Tests what a shot hits and what it removes: special shots, tunnels that cover orbs, bridges
 * where tracks cross, misses, and a head near the end of the track. Each test lays orbs from a
 * string written from tail to head, shoots at a place counted from the tail, and reads what is
 * left. HitState names on the balls show whether an orb is open, covered or under a bridge.
 */
using Orbtrail.Match;
using Orbtrail.Scenes;

namespace Orbtrail.Tests;

public class ShotTests
{
    /// <summary>
    /// Removing one orb can set off a match: in GRRYRRB the Y goes for 30, then the four reds close
    /// up and go for 310, together 340. A colour shot at place 2 of RYRGRB hits an R and takes all
    /// three, at 30 each.
    /// </summary>
    [Theory]
    [InlineData(BonusKind.MultiBall, "GBRRY", 1.3f, "GY", 270)]
    [InlineData(BonusKind.MultiBall, "YGGBRGY", 3.3f, "YY", 460)]
    [InlineData(BonusKind.DestroyAnyBall, "RYGB", 1, "RGB", 30)]
    [InlineData(BonusKind.DestroyAnyBall, "GRRYRRB", 3, "GB", 340)]
    [InlineData(BonusKind.DestroyColor, "RYRGRB", 2, "YGB", 90)]
    [InlineData(BonusKind.FireBall, "RYGB", 1.5f, "RB", 60)]
    public void SpecialShotsRemoveWhatTheyShould(BonusKind special, string before, float at, string after, int score)
    {
        using var rig = MatchRig.With(before);

        rig.Load(special);
        rig.Shoot(null, at);
        rig.Game.Seconds(2.5f);

        Assert.Equal((after, score), (rig.Orbs.Replace(" ", ""), rig.Thrower.Score));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShotPassesOverATunnelAndHitsTheTrackBehindIt(bool fast)
    {
        var tunnel = MatchRig.Straight() with { Tunnels = [new Stretch(new Spot(400, 300), new Spot(700, 300))] };
        using var rig = MatchRig.With("RYGB", MatchRig.LevelOf(tunnel, MatchRig.Straight(216)));
        rig.Game.Run(() => rig.Bonuses.FastThrow = fast);

        rig.Shoot('R', 2.3f);
        rig.Game.Seconds(1);

        // The first chain keeps its four orbs and the second has gained the shot.
        Assert.Equal([4, 5], rig.Thrower.SetOfLines.Select(chain => chain.Count));
        // Shows that the first chain really lay in the tunnel; otherwise the shot could simply
        // have missed it.
        Assert.All(rig.Chain.GeneratedBalls, ball => Assert.Equal(HitState.Covered, ball.Name));
    }

    [Fact]
    public void AColourBlastSparesOrbsInATunnel()
    {
        var tunnel = MatchRig.Straight() with { Tunnels = [new Stretch(new Spot(300, 300), new Spot(480, 300))] };
        using var rig = MatchRig.With("RYGRBR", MatchRig.LevelOf(tunnel));

        rig.Load(BonusKind.DestroyColor);
        rig.Shoot(null, 5);
        rig.Game.Seconds(1);

        // The red at the tail lies in the tunnel and stays. The two in the open are gone, and the
        // space marks where the inner one was.
        Assert.Equal("RYG B", rig.Orbs);
    }

    [Fact]
    public void AZoneThatDestroysWhatEntersItTakesOrbsOutOfTheirChain()
    {
        var tunnel = MatchRig.Straight() with { Tunnels = [new Stretch(new Spot(300, 300), new Spot(480, 300))] };
        using var rig = MatchRig.With("", MatchRig.LevelOf(tunnel));
        var zone = rig.Game.Find<HideCollision>();
        // Set before the orbs are laid, so that they meet the zone with it already on.
        rig.Game.Run(() => zone.DestroyThen_In = true);

        rig.Lay(rig.Chain, "RYGRBR");
        rig.Game.Frames(3);

        Assert.Equal("GRBR", rig.Orbs.Replace(" ", ""));
        // A destroyed orb left in the list would still be counted and moved by the chain.
        Assert.All(rig.Chain.GeneratedBalls, ball => Assert.True(ball.Exists()));
    }

    [Fact]
    public void WhereATrackCrossesItselfOneLaneIsOnTheBridgeAndTheOtherUnderIt()
    {
        var loop = MatchRig.Track("M 70 400 H 700 A 100 100 0 1 0 600 300 V 560 H 100") with
        {
            Bridges = [new Stretch(new Spot(600, 320), new Spot(600, 480))],
        };
        using var rig = MatchRig.With(string.Concat(Enumerable.Repeat("RYGB", 7)), MatchRig.LevelOf(loop));
        rig.Game.Frames(3);

        var crossing = new Spot(600, 400).InWorld;
        // Within half a spacing of the crossing there is room for one orb on each lane.
        var there = rig.Chain.GeneratedBalls
            .FindAll(ball => Vector2.Distance(ball.Transform.Position, crossing) < rig.Chain.distance / 2);

        // The list starts at the head, so the orb on the later lane, the upright one with the
        // bridge, comes first.
        Assert.Equal([HitState.Ball, HitState.UnderBridge], there.Select(ball => ball.Name));
        Assert.Equal([true, false], there.Select(ball => ball.Look.Order >= 300));
        rig.Chain.BaseSpeed = 1;
        // Once the chain rolls on, both must return to normal: the first drops below the bridge's
        // drawing order and the second is an open ball again.
        rig.Game.WaitUntil(() => there[0].Look.Order < 300 && there[1].Name == HitState.Ball, seconds: 0.5f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(5120, 720)]
    [InlineData(600, 1600)]
    public void AMissIsRemovedOnlyOffScreenInAnyWindow(int width, int height)
    {
        using var rig = MatchRig.With("RY", game: Play.Empty(new PlayOptions { ScreenSize = new Vector2(width, height) }));

        rig.ShootAt(null, new Spot(1200, 560).InWorld);
        rig.Game.WaitUntil(() => rig.Thrower.LastBall != null);
        rig.Game.WaitUntil(() => !rig.Thrower.LastBall.Exists(), seconds: 3);

        // The shot no longer exists here, but its last position can still be read and must lie
        // beyond the right edge of this window.
        Assert.True(rig.Game.Run(() => Camera.Main!.WorldToScreen(rig.Thrower.LastBall!.Transform.Position)).X > width);
    }

    [Fact]
    public void AShotCanStillSaveAHeadThatIsAboutToFall()
    {
        using var rig = MatchRig.With("R");
        // At five samples an orb, the head starts about one orb short of the last point, so the
        // shot has to remove the reds before they get there.
        rig.Lay(rig.Chain, "GRR", tailSample: rig.Chain.Track.SetOfPoints.Count - 16);

        rig.Shoot('R', 2.5f);
        rig.Game.Seconds(1);

        Assert.Equal(("G", ControlOfPl.Playing), (rig.Orbs, rig.Thrower.Player_off));
    }
}
