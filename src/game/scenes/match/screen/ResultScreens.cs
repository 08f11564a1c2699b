/*
 * Builds the panels for a won level, a finished league match and a lost level. Each method creates
 * its panel component, stores the labels and objects that the panel will change in its fields, and
 * passes the layout to Cover, which returns it hidden. Won and League differ in their sheets and
 * share Reward, which adds the confetti, banner, totals and the button onward; Lost lays out its
 * own band. The buttons call the InGame flow that is passed in.
 */
using static Orbtrail.Scenes.ResultParts;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The look of the three panels that close a match.</summary>
internal static class ResultScreens
{
    private static readonly SKColor festive = new(0x6A, 0x3C, 0xC4);
    private static readonly SKColor mournful = new(0x5A, 0x22, 0x48);

    public static WonPanel Won(InGame flow)
    {
        // Created first, because the title reads its level and the helpers below fill its fields
        // and lists.
        var panel = new WonPanel
        {
            scoreWarning = Readout(Theme.Sentence(20, Theme.Amber.Lighter(0.4f))).Wrapping(),
            unlitStar = SKColors.White.Darker(0.7f),
            litStar = SKColors.White,
        };
        var title = Readout(Theme.Golden(34), LanguageManager.GetTextFormat("result.levelWon", panel.level));
        // Arguments run from left to right, so the panel's star lists hold left, middle, right.
        // The middle star is larger and, at -4 against 16, sits 20 higher than its neighbours.
        var stars = Row(4, Star(panel, 120, tilt: -14, drop: 16), Star(panel, 152, 0, -4), Star(panel, 120, 14, 16));
        var prizes = Row(
            panel.coinsObject = Prize(Icons.CoinPile, "result.coins", panel.coinsText = Number(30)),
            panel.gemsObject = Prize(Icons.GemPile, "result.gems", panel.gemsText = Number(30)),
            Experience(panel));
        GameObject[] balances = [Balance(Icons.Coin, out panel.coinsGranter), Balance(Icons.Gem, out panel.gemsGranter)];
        var warning = panel.scoreWarning.Floating().At(Anchor.Bottom, y: -26);
        // The warning floats 26 above the sheet's bottom edge; the bottom margin of 32 under the
        // prizes leaves it that room.
        var sheet = TitledPanel(title, stars, Score(panel), prizes.Margin(bottom: 32), warning);
        return Reward(panel, flow, "result.victory", sheet, balances);
    }

    public static LeagueDone League(InGame flow)
    {
        var panel = new LeagueDone { starsRay = Rays(320), lostScoreText = Readout(Theme.Display(22, Theme.Red.Lighter(0.3f))) };
        var skulls = Row(8, panel.skullsCountText = Number(30), panel.lostScoreText);
        var prizes = Row(
            12,
            Experience(panel),
            panel.ticketsObject = Prize(Icons.LuckyCharm, "result.tickets", panel.ticketsCountText = Number(30)),
            panel.grabCharmObject = Prize(Icons.GrabCharm, "result.charms", panel.grabCharmCountText = Number(30)),
            panel.skullsScoreObject = Prize(Icons.Skull, "result.skulls", skulls));
        var trophy = Stack(panel.starsRay, Icon(Icons.Trophy, 152));
        // A league match passes no balances, so its top row holds just the experience and the high
        // score.
        return Reward(panel, flow, "result.leagueOver", TitledPanel(Title("result.league"), trophy, Score(panel), prizes), []);
    }

    public static LosePanel Lost(InGame flow)
    {
        var panel = new LosePanel();
        // Kept in a variable because the back key below must press this same button.
        var toTrail = SecondButton("result.toTrail", flow.ClickToLoseMenu, Glyphs.Back).WithOwnClick().Width(240);
        var words = Column(
            8,
            Text("result.defeat", Theme.Display(88, Theme.Cream) with { BottomColor = Theme.Red }),
            Body("result.defeatHint", 24),
            Row(toTrail, MainButton("result.tryAgain", flow.ClickToLoseReset, Glyphs.Retry).WithOwnClick().Width(240)).Margin(top: 16));
        var hero = Stack(Glow(400, Theme.Red.Faded(0.35f)), Portrait(panel, 280));
        Cover(panel, mournful, panel.loseText = Banner(Row(64, hero, words.Width(560))));

        // Escape takes the panel's way back, to the trail.
        panel.GameObject.Add(new BackKey { Button = toTrail });
        return panel;
    }

    /// <summary>
    /// Fills in what both reward panels share. The sheet must already be built, since its helpers
    /// set other fields of the same panel.
    /// </summary>
    private static T Reward<T>(T panel, InGame flow, string bannerKey, GameObject sheet, GameObject[] balances)
        where T : RewardPanel
    {
        var totals = Row(
            24,
            [.. balances, Total(Icons.Xp, out panel.userXPText), Total(Icons.Trophy, out panel.highScoreText)]);
        var onward = MainButton("result.continue", flow.ClickToWinMenu, Glyphs.Next).WithOwnClick().Size(288, 72);
        // Built before the banner, so this portrait comes first in the panel's list and the
        // banner's second; swapping the two steps would swap them there.
        var hero = Column(24, Emblem.Of(Portrait(panel, 344), 344), onward);
        // The totals are 56 high and start at -96, wholly above the top edge, then slide down to
        // 24.
        Cover(
            panel,
            festive,
            Stack().Fill().With(new Confetti()),
            panel.wonText = Banner(Row(48, Emblem.Of(Portrait(panel, 264), 264), Title(bannerKey, 120))),
            panel.congratsObject = Row(72, hero, sheet.Width(672)).At(Anchor.Centre, y: 52),
            panel.topPanel = Slide(totals.At(Anchor.Top), from: new Vector2(0, -96), to: new Vector2(0, 24)));

        // Escape and Enter take the panel's one way on, once it is offered, as they take a dialog's one button.
        panel.GameObject.Add(new BackKey { Button = onward, Confirm = onward });
        return panel;
    }

    /// <summary>
    /// Records the star and its rays at the same index of their two lists. The rays are twice the
    /// star's size, 240 for a star of 120, and lie behind it; the tilt turns the star alone.
    /// </summary>
    private static GameObject Star(WonPanel panel, float size, float tilt, float drop)
    {
        var (rays, star) = (Rays(size * 2), Icon(Icons.Star, size));
        star.Transform.LocalRotation = tilt;
        panel.starsRaysList.Add(rays);
        panel.starsList.Add(star);
        return Stack(rays, star).At(Anchor.Centre, y: drop);
    }

    private static GameObject Score(RewardPanel panel)
    {
        // Floats over the corner of the score's plate, so showing or hiding it does not shift the
        // caption or the number.
        panel.recordMark = Stack(Heading("result.record", 20)).On(Skins.Capsule(Theme.Red)).Padding(16, 0).Height(34)
            .Floating().At(Anchor.TopRight, 48, -14);
        panel.recordMark.Transform.LocalRotation = 8;
        var caption = Text("result.score", Theme.Display(26, Theme.Quiet));
        return panel.scoreObject = Row(20, caption, panel.scoreText = Readout(Theme.Golden(52)), panel.recordMark)
            .On(Skins.Well).Size(448, 76);
    }

    /// <summary>
    /// Sets xpObject and xpText on the base type, so that both reward panels can use it.
    /// </summary>
    private static GameObject Experience(RewardPanel panel) =>
        panel.xpObject = Prize(Icons.Xp, "result.xp", panel.xpText = Number(30));
}
