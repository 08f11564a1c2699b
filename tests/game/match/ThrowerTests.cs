/*
 * Tests the thrower: when it may throw, swapping the loaded orb with the next, special shots,
 * aiming, the colours dealt, and the end of a match. CanThrow is Vector3.Zero when a throw is
 * possible, and tests wait for that or let 1.2 seconds pass, more than the one-second lock.
 * Several tests step in while a throw is still under way, since loading, bonuses and a loss can
 * all meet there. MoveBallStart is the loaded ball and LastBall the one last thrown.
 */
using Orbtrail.Match;
using Orbtrail.Scenes;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public class ThrowerTests
{
    private static readonly Vector2 emptyGround = new(1100, 500);

    [Fact]
    public void ThrowingOpensAfterTheFastStartAndLocksForASecondAfterEachThrow()
    {
        using var rig = new MatchRig(Play.Empty(), MatchRig.LevelOf(MatchRig.Straight() with { StartBalls = 8 }));
        List<DateTimeOffset> throws = [];

        while (throws.Count < 3)
        {
            rig.Game.Click(emptyGround);
            // Orbs that miss are counted as generated but never join the chain, so the lead over
            // the chain's count grows by one with each throw.
            if (rig.Chain.ballsGenerated - rig.Chain.Count > throws.Count)
                throws.Add(rig.Game.Clock.GetUtcNow());
            // No throw may happen before the eight starting orbs are out.
            Assert.True(throws.Count == 0 || rig.Chain.Count >= 8);
        }

        // Clicks come without a pause, so the time between two throws is the length of the lock.
        Assert.InRange((throws[2] - throws[1]).TotalSeconds, 1, 1.1);
    }

    [Fact]
    public void AClickOnTheLauncherSwapsAndOneOnAControlOrADialogDoesNothing()
    {
        using var rig = MatchRig.With("RY");
        var (thrown, next) = (rig.Chain.ballsGenerated, rig.Game.Run(() => GameObject.Find(HitState.Next)!));

        rig.Swap();
        Assert.Same(next, rig.Thrower.MoveBallStart!.GameObject);

        var control = RectTransform.NewObject("Control").With(new Image { BlocksPointer = true }).Size(200);
        rig.Game.Run(() => control.SetParent(rig.Flow));
        rig.Game.Frames(1);
        // The control lies in the middle of the screen and blocks the pointer, so this click must
        // not throw.
        rig.Game.Click(Screen.DesignSize / 2);
        rig.Game.Run(() => DialogManager.Show("Title", "Message"));
        rig.Game.Frames(2);
        // With the dialog open, a click on the launcher must not swap.
        rig.Swap();
        rig.Game.Dismiss();

        Assert.Same(next, rig.Thrower.MoveBallStart.GameObject);
        Assert.Equal(thrown, rig.Chain.ballsGenerated);
        // Shows that clicks work again, so the unchanged state above was due to the control and
        // the dialog.
        rig.Game.Click(emptyGround);
        Assert.Equal(thrown + 1, rig.Chain.ballsGenerated);
    }

    [Fact]
    public void AnOrbLoadedByAClickOnTheLauncherDuringAThrowIsTheNextOneThrown()
    {
        using var rig = MatchRig.With("RYGB");
        rig.ShootAt('R', emptyGround);
        rig.Game.Frames(3);
        // Taken while the throw is still under way; the swap loads this orb before the lock opens,
        // and the end of the throw must not replace it.
        var next = rig.Game.Run(() => GameObject.Find(HitState.Next)!.Require<BallControl>());

        rig.Swap();
        rig.Game.WaitUntil(() => rig.Thrower.CanThrow == Vector3.Zero);

        Assert.Same(next, rig.Thrower.MoveBallStart);
        Assert.Equal(next.Color, rig.Thrower.shootingIndicator.Tint);
        rig.Game.Click(emptyGround);
        rig.Game.WaitUntil(() => rig.Thrower.LastBall.Exists());
        Assert.Equal(next.Look.Tint, rig.Thrower.LastBall!.Require<BallControl>().Color);
    }

    [Fact]
    public void AFireballGivenWhileAThrowEndsTakesThePlaceOfAnOrbLoadedMeanwhile()
    {
        using var rig = MatchRig.With("RYGB");
        rig.ShootAt('R', emptyGround);
        rig.Game.Frames(3);
        rig.Swap();

        rig.Game.Run(() => rig.Bonuses.FireBall = true);
        rig.Game.WaitUntil(() => rig.Thrower.CanThrow == Vector3.Zero);

        Assert.True(rig.Thrower.MoveBallStart!.Require<ThrowBall>().This_fireBall);
        // The flag is a request, and it is used up when the fireball is loaded.
        Assert.False(rig.Bonuses.FireBall);
    }

    [Theory]
    [InlineData(BonusKind.MultiBall)]
    [InlineData(BonusKind.DestroyAnyBall)]
    [InlineData(BonusKind.FireBall)]
    [InlineData(BonusKind.DestroyColor)]
    public void AClickOnTheLauncherKeepsAReadySpecialShot(BonusKind special)
    {
        using var rig = MatchRig.With("RY");
        rig.Load(special);
        var ready = rig.Thrower.MoveBallStart!.GameObject;

        rig.Swap();

        // Swapping would lose the special ball, so the same object must stay loaded.
        Assert.Same(ready, rig.Thrower.MoveBallStart!.GameObject);
    }

    [Fact]
    public void AHeldPointerAimsWithoutFloodingTheLog()
    {
        using var rig = MatchRig.With("RY");

        rig.Game.Drag(emptyGround, new Vector2(540, 520), frames: 60);

        Assert.Equal(135, rig.Thrower.Player.Transform.Rotation, 0.1f);
        // The pointer is held for 60 frames, yet the hit is logged once.
        Assert.Single(rig.Game.Log, entry => entry.Message.StartsWith("Hit : ", StringComparison.Ordinal));
    }

    [Fact]
    public void ASpecialBallMadeReadyJustAfterAThrowStaysReady()
    {
        using var rig = MatchRig.With("RY");
        rig.Game.Click(emptyGround);

        rig.Game.Run(() =>
        {
            rig.Bonuses.FireBall = rig.Bonuses.Fire_ballUse = true;
            // Loads the fireball inside the lock of the throw just made. When that throw ends, it
            // must neither replace the ball nor clear Fire_ballUse.
            rig.Thrower.CreateNewBall();
        });
        rig.Game.Seconds(1.2f);
        Assert.True(rig.Thrower.MoveBallStart!.Require<ThrowBall>().This_fireBall && rig.Bonuses.Fire_ballUse);

        rig.Game.Click(emptyGround);
        rig.Game.Seconds(1.2f);
        // Throwing the fireball clears both, and an ordinary orb is loaded.
        Assert.False(rig.Thrower.MoveBallStart.Require<ThrowBall>().This_fireBall || rig.Bonuses.Fire_ballUse);
    }

    [Theory]
    [InlineData(2400, 5)]
    [InlineData(1920, 5.876f)]
    public void TheCameraCanBeFittedToTheScreensWholeAspect(int width, float size)
    {
        using var game = Play.Empty(new PlayOptions { ScreenSize = new Vector2(width, 1080) });
        game.Engine.Catalog.AddScene("Fitted", () =>
        {
            var items = MatchScene.Build(new LevelPlan("Fitted", MatchRig.LevelOf(MatchRig.Straight()))).ToList();
            // The option is set while the scene's objects are being built, before the scene is
            // loaded, so it is in place when the camera is fitted.
            items.Single(item => item.Name == "Main Camera").Require<ControlOfPl>().EditCameraSize = true;
            return items;
        });

        game.Load("Fitted");

        Assert.Equal(size, game.Find<Camera>().OrthographicSize, 0.001f);
    }

    [Fact]
    public void AShortChainIsDealtOnlyItsOwnColours()
    {
        using var rig = MatchRig.With("YGYRR");
        rig.Shoot('R', 3.3f);
        rig.Game.Seconds(1.2f);
        // The orb in waiting may have been dealt while there were still reds, so one swap is made
        // before the sample.
        rig.Swap();

        // The query is lazy: the twenty swaps run when ToHashSet reads it, so it must be read just
        // once.
        var dealt = Enumerable.Range(0, 20).Select(_ =>
        {
            rig.Swap();
            return rig.Thrower.MoveBallStart!.Color;
        });

        Assert.Equal([MatchRig.ColorOf('Y'), MatchRig.ColorOf('G')], dealt.ToHashSet());
    }

    [Fact]
    public void ALossKeepsTheLockAndEndsEveryChainOnce()
    {
        // Chains that never run out, so the lists can be empty at the end only because the loss
        // cleared them.
        var endless = MatchRig.Straight() with { Balls = int.MaxValue };
        using var rig = new MatchRig(Play.Empty(), MatchRig.LevelOf(endless, endless with { Path = "M 70 200 H 1210" }));
        List<MatchOutcome> outcomes = [];
        rig.Flow.Ended += outcomes.Add;
        rig.ShootAt(null, new Spot(1200, 600).InWorld);

        rig.Game.Run(rig.Thrower.BeginLoss);
        rig.Game.Seconds(1.2f);
        // A second call after the first must not end the match again.
        rig.Game.Run(rig.Thrower.BeginLoss);
        rig.Game.Seconds(6);

        // The lock of the throw made just before the loss would have opened after a second, but
        // the loss must keep it shut.
        Assert.Equal(1, rig.Thrower.CanThrow.Z);
        Assert.Equal([MatchOutcome.Lost], outcomes);
        Assert.All(rig.Thrower.SetOfLines, chain => Assert.Empty(chain.GeneratedBalls));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void AMatchIsHandedOverOnceWhenTheLastShotAndTheLossCoincide(int ballsLeftAtTheLoss)
    {
        using var rig = MatchRig.With("RR");
        List<MatchOutcome> outcomes = [];
        rig.Flow.Ended += outcomes.Add;
        rig.Shoot('R', 0.3f);

        // With 2 orbs left, the shot has struck but is not yet in the chain; with 0, the run is
        // gone and the track is clear. Either way the loss begins before a win is handed over.
        rig.Game.WaitUntil(() => rig.Thrower.LastBall is { once: true } && rig.Chain.Count == ballsLeftAtTheLoss);
        rig.Game.Frames(2);
        rig.Game.Run(rig.Thrower.BeginLoss);
        // Leaves time for a late win to be reported as well, which would make a second outcome.
        rig.Game.Seconds(5);

        Assert.Equal([MatchOutcome.Lost], outcomes);
    }
}
