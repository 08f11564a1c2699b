/*
 * Builds the layer of league results: two celebrations side by side, one for a place and one for
 * the draw, over a shared shade. Celebration assembles both from the same parts, and they differ
 * only in icon, title and isRandomReward. LeagueWonChecker holds the two panels, which start
 * hidden, and their IsRunning decides when the shade is up.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The look of a league's results. A player who won both a place and the draw sees the two side by side.</summary>
internal static class LeagueResultScreen
{
    /// <summary>Far enough to be out of any window.</summary>
    private const float Offstage = 1000;

    public static GameObject Build()
    {
        var checker = new LeagueWonChecker
        {
            leagueWonCanvas = Celebration(new LeagueWonCanvas(), Icons.Trophy, "leage.won.title"),
            randomWonCanvas = Celebration(new LeagueWonCanvas { isRandomReward = true }, Icons.Dice, "random.won.title"),
        };
        // The shade starts hidden and stays up while either panel runs. When one ends before the
        // other it is not enabled again, so FanfareShade's fade and sound do not repeat.
        var shade = Shade().Tinted(Theme.Night.Darker(0.4f).Faded(0.9f)).Hidden().With(new FanfareShade());
        return Layer("LeagueResults", Layers.Popup + 1, shade, Row(checker.leagueWonCanvas, checker.randomWonCanvas))
            .With(checker).Showing(shade, () => checker.leagueWonCanvas.IsRunning || checker.randomWonCanvas.IsRunning);
    }

    private static LeagueWonCanvas Celebration(LeagueWonCanvas panel, Icons prize, string titleKey)
    {
        // Positive y points down, so the trophy drops in from 1000 above to 72 above the centre,
        // while the note rises from 1000 below to 216 below.
        var trophy = Slide(Icon(prize, 224), from: new(0, -Offstage), to: new(0, -72));
        panel.message = Stack(panel.textMessage = Readout(Theme.Sentence(24)).Wrapping().WithMarkup().Fill()).Fill();
        var note = Row(Icon(Icons.Wallet, 96), Stack(panel.message).Fill()).Padding(20, 8).On(Skins.Card()).Size(512, 128);
        var purse = Slide(note, from: new(0, Offstage), to: new(0, 216));
        panel.panelsControler = new() { m_motionPanelAnims = [trophy, purse], m_animation = AnimationType.JOIN };
        panel.stars = Emblem.Of(Stars(), 376).At(Anchor.Centre, y: -96);
        panel.strip = Stack(Title(titleKey, 46)).On(Skins.Plaque).Padding(44, 8).Size(560, 96).At(Anchor.Centre, y: 88);
        return Stack(panel.stars, trophy, purse, panel.strip).Size(608, 680).With(panel.panelsControler).Hidden().Add(panel);
    }

    /// <summary>An arch of five stars, the middle one the largest.</summary>
    private static GameObject Stars() => Stack(Enumerable.Range(-2, 5).Select(step =>
    {
        // The size falls by 20 for each step from the middle: 72, 92, 112, 92, 72.
        var star = Icon(Icons.Star, 112 - (20 * Math.Abs(step)));
        var angle = step * 34;
        // The stars stand 34 degrees apart on an ellipse 216 wide and 192 high from its centre,
        // which lies 24 below the anchor. The middle one lands at (0, -168) and the outer two, at
        // 68 degrees, near (±200, -48).
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        star.Transform.LocalRotation = angle;
        return star.At(Anchor.Centre, 216 * sin, 24 - (192 * cos));
    }));

    /// <summary>
    /// Places the item at its starting point at once, so it is out of sight until the animation
    /// moves it. The animation sits on the very object it moves.
    /// </summary>
    private static MotionPanleAnimation Slide(SceneItem item, Vector2 from, Vector2 to)
    {
        var panel = item.At(Anchor.Centre, from.X, from.Y).Transform.GameObject;
        return panel.Add(new MotionPanleAnimation { panel = panel, beginPos = from, endPos = to, ease = Ease.OutCubic });
    }
}
