/*
 * Checks the four power-ups from the button press to the effect: stock, energy icons, the request
 * sent to the server, the hold on the chain and the special shot on the launcher. Most tests build
 * a MatchRig with a known row of orbs, tap a button or grant a bonus, pass game time and compare
 * the orbs, speeds and labels. A launcher is ready when CanThrow is zero, so the tests wait for
 * that between shots. The player starts with three of each kind and three lit icons, and most
 * expected numbers are counted down from there. The helpers at the end supply the rig, read the
 * displays and keep the chain still during long waits.
 */
using Orbtrail.Contract;
using Orbtrail.Match;
using Orbtrail.Server;

namespace Orbtrail.Tests;

public class PowerUpTests
{
    /// <summary>
    /// The trailing star matches the route of whichever item is used, so one query finds the uses
    /// of all four kinds.
    /// </summary>
    private const string Uses = GameRoutes.ConsumePowerUp + "*";

    private static readonly string[] buttons = ["POTION", "ARROWS", "ICEBERG", "FIREBALL"];

    [Theory]
    [InlineData(PowerUps.POTION, -1)]
    [InlineData(PowerUps.ICEBERG, 0)]
    public void APotionRollsTheChainBackAndAnIcebergHoldsIt(PowerUps kind, int direction)
    {
        using var rig = Start();
        var before = rig.Chain[0].Transform.Position.X;

        rig.Game.Tap($"{kind}");
        rig.Game.Seconds(1);

        var moved = rig.Chain[0].Transform.Position.X - before;
        // Movement under 0.05 counts as standing still: 0.01 becomes direction 0, while -0.3
        // becomes -1. Without the threshold, a tiny drift would fail the iceberg case.
        Assert.Equal(direction, MathF.Abs(moved) < 0.05f ? 0 : MathF.Sign(moved));
        Assert.Equal((2, "2"), (rig.Game.Player.Stock(kind), StockShown(rig, kind)));
        Assert.False(rig.Game.CanTap($"{kind}"));
    }

    /// <summary>
    /// From RGGRYYRB the arrows take all three R orbs and leave GGYYB, while the fireball takes
    /// only the R it meets in the middle and leaves RGGYYRB.
    /// </summary>
    [Theory]
    [InlineData(PowerUps.ARROWS, "GGYYB")]
    [InlineData(PowerUps.FIREBALL, "RGGYYRB")]
    public void ASpecialShotBoughtDuringAThrowIsTheNextOneAndBarsTheOther(PowerUps kind, string left)
    {
        using var rig = Start("RGG R YYRB");
        rig.ShootAt(null, new Vector2(8, -4));

        rig.Game.Tap($"{kind}");
        // The purchase has to fall within a throw, so it is confirmed that the launcher is still
        // busy.
        Assert.NotEqual(Vector3.Zero, rig.Thrower.CanThrow);
        rig.Game.Seconds(1.2f);
        // With one special shot ready, the other kind must be refused. The single request and the
        // two lit icons below show that this tap cost nothing.
        rig.Game.Tap(kind == PowerUps.ARROWS ? "FIREBALL" : "ARROWS");
        rig.Shoot(null, 4);
        rig.Game.Seconds(1);

        Assert.Equal(left, rig.Orbs.Replace(" ", ""));
        Assert.Equal(GameRoutes.ConsumePowerUp + kind.ItemId(), Assert.Single(rig.Game.Network.Sent(Uses)).Route);
        Assert.Equal(2, LitIcons(rig));
    }

    /// <summary>
    /// Without an earlier special the bought shot goes straight onto the launcher. With one, the
    /// earned shot keeps its place and the bought one follows after it is thrown.
    /// </summary>
    [Theory]
    [InlineData(PowerUps.ARROWS, null)]
    [InlineData(PowerUps.FIREBALL, null)]
    [InlineData(PowerUps.ARROWS, BonusKind.MultiBall)]
    [InlineData(PowerUps.FIREBALL, BonusKind.DestroyAnyBall)]
    public void AShotPaidForIsNeverThrownAway(PowerUps kind, BonusKind? readyBefore)
    {
        using var rig = Start();
        if (readyBefore is { } special)
        {
            rig.Load(special);
            var earned = rig.Thrower.MoveBallStart!.GameObject;
            rig.Game.Tap($"{kind}");
            Assert.Same(earned, rig.Thrower.MoveBallStart!.GameObject);
            // The earned shot is sent away from the chain, so it uses itself up without touching
            // the orbs.
            rig.ShootAt(null, new Vector2(8, -4));
            rig.Game.Seconds(1.2f);
        }
        else
        {
            rig.Game.Tap($"{kind}");
        }

        var paid = rig.Thrower.MoveBallStart!;
        rig.Swap();

        // A swap would put the paid shot aside, so it must leave the very same ball loaded, with
        // its special flag and its bonus still in force.
        Assert.Same(paid, rig.Thrower.MoveBallStart);
        var shot = paid.Require<ThrowBall>();
        Assert.True(kind == PowerUps.ARROWS ? shot.This_DestroyColor : shot.This_fireBall);
        Assert.True(kind == PowerUps.ARROWS ? rig.Bonuses.Destroy_colorUse : rig.Bonuses.Fire_ballUse);
    }

    [Theory]
    [InlineData("POTION")]
    [InlineData("ICEBERG")]
    public void APowerUpDuringTheOpeningRushStillLetsPlayBegin(string powerUp)
    {
        using var game = Play.SignedIn("GameScene_1");
        var thrower = game.Find<ControlOfPl>();
        game.Run(() => thrower.With(new ChainInspector(thrower)));
        game.Seconds(0.5f);

        game.Tap(powerUp);
        game.WaitUntil(() => thrower.CanThrow == Vector3.Zero, seconds: 15);
        // Eight seconds outlast the effect, so by now the chain must be back at its normal speed
        // with the match still open.
        game.Seconds(8);

        var chain = thrower.SetOfLines[0];
        Assert.Equal((MatchOutcome.Undecided, chain.saveBaseSpeed), (game.Find<InGame>().Outcome, chain.BaseSpeed));
    }

    // The orbs that rush in at the start can't be held, so a potion or iceberg used then waits for them.
    [Theory]
    [InlineData(PowerUps.POTION, -1)]
    [InlineData(PowerUps.ICEBERG, 0)]
    public void APowerUpUsedDuringTheOpeningRushHoldsTheChainForItsWholeTimeAfterIt(PowerUps kind, int factor)
    {
        // Twenty of the forty orbs rush in at the start, which makes a rush long enough to use the
        // power-up in.
        var level = MatchRig.LevelOf(MatchRig.Straight() with { Balls = 40, StartBalls = 20 });
        using var rig = new MatchRig(Play.SignedIn(), level);
        var (game, chain) = (rig.Game, rig.Chain);

        game.Tap($"{kind}");
        game.WaitUntil(() => rig.Thrower.CanThrow == Vector3.Zero, seconds: 15);
        game.Frames(1);
        // Once the rush is over, the potion drives the chain at minus its normal speed (factor -1)
        // and the iceberg stops it (factor 0).
        Assert.Equal(factor * chain.saveBaseSpeed, chain.BaseSpeed);
        // The effect must still hold after 6.8 seconds and be over after 7.2. Counting starts at
        // the end of the rush, so time lost during the rush would fail the first check.
        game.Seconds(6.8f);
        Assert.Equal(factor * chain.saveBaseSpeed, chain.BaseSpeed);
        game.Seconds(0.4f);

        Assert.Equal(chain.saveBaseSpeed, chain.BaseSpeed);
        Assert.Equal(2, game.Player.Stock(kind));
    }

    // A bonus's shot waits for the next throw; one that is bought then comes first, and the bonus's after it.
    [Theory]
    [InlineData(PowerUps.ARROWS, BonusKind.DestroyColor)]
    [InlineData(PowerUps.FIREBALL, BonusKind.FireBall)]
    public void AShotBoughtWhileABonusOfItsKindWaitsComesOnTopOfIt(PowerUps kind, BonusKind bonus)
    {
        using var rig = Start();
        var game = rig.Game;
        game.Run(() => rig.Bonuses.Grant(bonus));

        // One shot is bought and one comes from the bonus, so exactly two special shots are due.
        // The launcher is checked before each, and the third ball must be an ordinary one.
        for (var shot = 0; shot < 2; shot++)
        {
            if (shot == 0)
                game.Tap($"{kind}");
            var ready = rig.Thrower.MoveBallStart!.Require<ThrowBall>();
            Assert.True(kind == PowerUps.ARROWS ? ready.This_DestroyColor : ready.This_fireBall, $"Shot {shot + 1} is no special one.");
            rig.ShootAt(null, new Vector2(8, -4));
            game.WaitUntil(() => rig.Thrower.CanThrow == Vector3.Zero);
        }

        Assert.Equal(2, game.Player.Stock(kind));
        Assert.False(rig.Thrower.MoveBallStart!.Require<ThrowBall>() is { This_DestroyColor: true } or { This_fireBall: true });
    }

    // A collected bonus that another displaced keeps the time it has used; one that is paid for has all of its own.
    [Theory]
    [InlineData(PowerUps.POTION, BonusKind.BackMove)]
    [InlineData(PowerUps.ICEBERG, BonusKind.NoMove)]
    public void APowerUpHoldsTheChainForItsWholeTimeAfterItsBonusWasDisplaced(PowerUps kind, BonusKind bonus)
    {
        using var rig = Start();
        var game = rig.Game;
        game.Run(() => rig.Bonuses.Grant(bonus));
        // The collected bonus uses up 6.5 of its seconds before SlowMove displaces it. If the paid
        // effect took over that remainder, it would end long before the 6.8 seconds checked below.
        game.Seconds(6.5f);
        game.Run(() => rig.Bonuses.Grant(BonusKind.SlowMove));
        game.WaitUntil(() => !rig.Bonuses.SlowMove, seconds: 7.5f);

        game.Tap($"{kind}");
        game.Seconds(6.8f);
        Assert.True(kind == PowerUps.POTION ? rig.Bonuses.BackMove : rig.Bonuses.NoMove);
        game.Seconds(0.4f);

        Assert.Equal(rig.Chain.saveBaseSpeed, rig.Chain.BaseSpeed);
    }

    [Fact]
    public void AnEmptyStockOrABonusInForceSpendsNothing()
    {
        using var rig = Start(prepare: player => player.SetStock(PowerUps.ICEBERG, 0));
        var game = rig.Game;

        game.Tap("ICEBERG");
        Assert.Equal((game.Text("NoenoughIceBergs1"), game.Text("NoenoughIceBergs2")), game.TopDialog);
        game.Dismiss();
        // The backward move is already in force, so a potion would add nothing and the tap must
        // not cost one.
        game.Run(() => rig.Bonuses.Grant(BonusKind.BackMove));
        game.Tap("POTION");
        game.WaitForReplies();

        Assert.Empty(game.Network.Sent(Uses));
        Assert.Equal((3, "3", false), (LitIcons(rig), StockShown(rig, PowerUps.POTION), rig.Bonuses.NoMove));
    }

    // A bought shot waits behind a special one that was on the launcher already; what happens meanwhile doesn't take it away.
    [Theory]
    [InlineData(PowerUps.FIREBALL, false)]
    [InlineData(PowerUps.ARROWS, false)]
    [InlineData(PowerUps.FIREBALL, true)]
    public void AShotPaidForWaitsThroughABonusOrAClearedTrack(PowerUps kind, bool clearsATrack)
    {
        // The cleared-track case needs a second track, so that emptying the first one doesn't end
        // the match.
        var level = clearsATrack ? MatchRig.LevelOf(MatchRig.Straight(), MatchRig.Straight(150)) : null;
        using var rig = MatchRig.With(clearsATrack ? "RR" : "RRRRRRRR", level, Play.SignedIn());
        var game = rig.Game;
        // With 0 orbs still due, the two on the track are the last and one hit clears it. With 10
        // due, the chain lives on while the bonus plays out.
        rig.Chain.NumberOfBalls = clearsATrack ? 0 : 10;
        rig.Load(BonusKind.MultiBall);
        game.Tap($"{kind}");
        if (!clearsATrack)
        {
            rig.Bonuses.stopCreate = false;
            game.WaitUntil(() => rig.Bonuses.ActiveBonuse);
            // The bonus to be collected is overwritten with FastThrow, so the outcome doesn't hang
            // on a random draw.
            rig.Bonuses.RandomBonuse = (int)BonusKind.FastThrow;
        }

        rig.Shoot(null, 0.5f);
        game.WaitUntil(() => clearsATrack ? !rig.Chain.Active : rig.Bonuses.FastThrow);
        game.WaitUntil(() => rig.Thrower.CanThrow == Vector3.Zero);

        var shot = rig.Thrower.MoveBallStart!.Require<ThrowBall>();
        Assert.True(kind == PowerUps.ARROWS ? shot.This_DestroyColor : shot.This_fireBall);
    }

    // A chain in the pit has lost the match while the last shot still flies; nothing can save it, so nothing is spent on it.
    [Fact]
    public void APowerUpPressedOnceTheMatchIsLostSpendsNothing()
    {
        using var rig = Start();
        var game = rig.Game;
        rig.Shoot('R', 1.3f);
        game.WaitUntil(() => rig.Thrower.LastBall.Exists());
        // The loss begins while a shot is still in the air. The test checks after the presses that
        // the shot is still flying, so they did fall into that interval.
        game.Run(rig.Thrower.BeginLoss);

        Use(game, "POTION", "ICEBERG");
        Assert.True(rig.Thrower.LastBall.Exists());
        game.WaitForReplies();

        Assert.Empty(game.Network.Sent(Uses));
        Assert.Equal((3, "3", false, false), (LitIcons(rig), StockShown(rig, PowerUps.POTION), rig.Bonuses.BackMove, rig.Bonuses.NoMove));
    }

    // Guests share one stock on many devices, so another device may have used what this one still shows.
    [Fact]
    public void TheServersCountWinsAlsoWhenItRefusesAndWithoutTheServerTheUseStands()
    {
        using var rig = Start();
        var game = rig.Game;
        // Only the server's count is changed, while this device still shows 3 of each.
        game.Server.Operator.EditPlayer(game.Uid, player =>
        {
            player.SetStock(PowerUps.ICEBERG, 9);
            player.SetStock(PowerUps.FIREBALL, 0);
        });

        game.Tap("ICEBERG");
        game.Tap("FIREBALL");
        game.Seconds(0.5f);
        // The half second before this lets the first two replies arrive. The potion is then used
        // with no server to answer.
        game.Server.Stop();
        game.Tap("POTION");
        game.Seconds(0.5f);

        // The iceberg shows the server's 9 - 1 = 8 and the refused fireball the server's 0. The
        // potion, with no reply, shows the device's own 3 - 1 = 2.
        Assert.Equal(
            ("8", "0", "2"),
            (StockShown(rig, PowerUps.ICEBERG), StockShown(rig, PowerUps.FIREBALL), StockShown(rig, PowerUps.POTION)));
        Assert.True(rig.Bonuses.BackMove);
        Assert.Empty(game.Dialogs);
    }

    [Fact]
    public void TheLastEnergyLocksEverythingForAStretchOfGameTime()
    {
        using var rig = Start();
        var (game, energy) = (rig.Game, rig.Bonuses.magicEnergy!);
        var countdown = energy.timer!.timerText!;

        // Three uses spend the three energies, which locks all the buttons and starts a countdown
        // of 1:50, or 110 seconds.
        Use(game, "ICEBERG", "FIREBALL", "POTION");
        game.Frames(1);
        Assert.Equal((0, "1:50", true), (LitIcons(rig), countdown.Text, countdown.IsRunning));
        Assert.DoesNotContain(buttons, game.CanTap);

        game.Tap("Pause");
        // The countdown follows game time, so five seconds behind the pause pop-up must leave it
        // at 1:50.
        game.Seconds(5);
        Assert.Equal("1:50", countdown.Text);
        game.Tap("pause.resume");

        game.Run(() => rig.Bonuses.Grant(BonusKind.ExtraEnergy));
        // After 109 of the 110 seconds the display reads 0:01. The extra energy granted during the
        // lock must not have shortened it, and its icon stays dark until the unlock.
        HoldChain(rig, seconds: 109);
        Assert.Equal(("0:01", false), (countdown.Text, energy.extraEnergyIcon!.Enabled));

        game.WaitUntil(() => !countdown.IsRunning, seconds: 1.1f);
        // The icons come back one after another: one at the moment of unlocking, all three 0.7
        // seconds later. Only then does the extra energy's icon run.
        Assert.Equal(1, LitIcons(rig));
        game.Seconds(0.7f);
        Assert.Equal((3, true), (LitIcons(rig), energy.extraEnergyIcon.IsRunning));
        Assert.All(buttons, name => Assert.True(game.CanTap(name)));
    }

    /// <summary>
    /// Two kinds are out of stock and the other two have been used in this cycle, so no button is
    /// left to press. The lock starts although one icon is still lit.
    /// </summary>
    [Fact]
    public void UsingTheLastPowerUpInStockLocksWithEnergyLeft()
    {
        using var rig = Start(prepare: player =>
        {
            player.SetStock(PowerUps.ARROWS, 0);
            player.SetStock(PowerUps.FIREBALL, 0);
        });

        Use(rig.Game, "POTION", "ICEBERG");

        Assert.Equal((1, true), (LitIcons(rig), rig.Bonuses.magicEnergy!.timer!.started));
    }

    /// <summary>
    /// The extra energy pays for the potion, so three icons stay lit, yet nothing else is in stock
    /// and the countdown starts. After 111 seconds, one more than it lasts, the potion can be used
    /// again.
    /// </summary>
    [Fact]
    public void ExtraEnergySpentOnTheLastPowerUpInStockLocksUntilTheCountdownGivesItBack()
    {
        using var rig = Start(prepare: player =>
        {
            player.SetStock(PowerUps.ARROWS, 0);
            player.SetStock(PowerUps.ICEBERG, 0);
            player.SetStock(PowerUps.FIREBALL, 0);
        });
        rig.Game.Run(() => rig.Bonuses.Grant(BonusKind.ExtraEnergy));

        rig.Game.Tap("POTION");
        Assert.Equal((3, true), (LitIcons(rig), rig.Bonuses.magicEnergy!.timer!.started));
        HoldChain(rig, seconds: 111);

        Assert.True(rig.Game.CanTap("POTION"));
    }

    /// <summary>
    /// After a use, the extra energy refills the icon at once: 3 - 1 + 1 = 3, and the potion brings
    /// that to 2. With full energy it is kept aside, pays for the potion and leaves 3.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ExtraEnergyBuysOneMoreUseOnceACycle(bool afterAUse)
    {
        using var rig = Start();
        var (game, energy) = (rig.Game, rig.Bonuses.magicEnergy!);
        if (afterAUse)
            game.Tap("ICEBERG");

        game.Run(() => rig.Bonuses.Grant(BonusKind.ExtraEnergy));
        Assert.Equal((3, !afterAUse), (LitIcons(rig), energy.extraEnergyIcon!.IsRunning));
        game.Tap("POTION");
        // The second grant in the same cycle must change nothing, so the icons stay as the potion
        // left them and the bonus isn't displayed.
        game.Run(() => rig.Bonuses.Grant(BonusKind.ExtraEnergy));

        Assert.Equal((afterAUse ? 2 : 3, false), (LitIcons(rig), energy.extraEnergyIcon.IsRunning));
        Assert.Null(rig.Bonuses.bonusesDisplayer!.GetBonus((int)BonusKind.ExtraEnergy));
    }

    [Fact]
    public void AnUnlockAfterAClearedTrackLeavesThePowerUpsUnusable()
    {
        using var rig = MatchRig.With("RR", MatchRig.LevelOf(MatchRig.Straight(400), MatchRig.Straight(200)), Play.SignedIn());
        var energy = rig.Bonuses.magicEnergy!;
        // The lock is started directly, without spending power-ups, so that its countdown runs out
        // after the track has been cleared.
        rig.Game.Run(energy.LockPowerUps);

        rig.Shoot('R', 0.3f);
        // Bonuses are switched off once the track is cleared. The countdown still finishes in the
        // 112 seconds that follow, and its unlock must not bring the buttons back.
        rig.Game.WaitUntil(() => !rig.Bonuses.Enabled);
        HoldChain(rig, seconds: 112);

        Assert.Equal((MatchOutcome.Undecided, false), (rig.Flow.Outcome, energy.timer!.started));
        Assert.DoesNotContain(buttons, rig.Game.CanTap);
        Assert.All(energy.powerUpButtons, slot => Assert.Equal(ControlState.Disabled, slot.button.State));
    }

    /// <summary>
    /// The edits in prepare are handed to the sign-in, so the changed stock is in place before the
    /// screen first shows it.
    /// </summary>
    private static MatchRig Start(string orbs = "RGYBRGYB", Action<Player>? prepare = null) =>
        MatchRig.With(orbs, game: Play.SignedIn(prepare: prepare));

    private static void Use(Play game, params string[] powerUps) => Array.ForEach(powerUps, game.Tap);

    private static int LitIcons(MatchRig rig) => rig.Bonuses.magicEnergy!.energyIcons.Count(icon => icon.Enabled);

    /// <summary>
    /// Single makes the lookup fail if a kind has no button or more than one, instead of reading
    /// the wrong label.
    /// </summary>
    private static string StockShown(MatchRig rig, PowerUps kind) =>
        rig.Game.All<PowerUpButton>().Single(slot => slot.powerUp == kind).count.Text;

    /// <summary>
    /// Keeps the orbs out of the pit during long waits. Both speeds are zeroed because BaseSpeed is
    /// set back to saveBaseSpeed when an effect ends, which would start the chain moving again.
    /// </summary>
    private static void HoldChain(MatchRig rig, float seconds)
    {
        Array.ForEach(rig.Thrower.SetOfLines, chain => chain.saveBaseSpeed = chain.BaseSpeed = 0);
        rig.Game.Seconds(seconds);
    }
}
