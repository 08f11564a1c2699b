/*
 * Builds the match screen as a tree of widgets and hands those widgets to the components that run
 * the match. Build makes the InGame flow first, since the pause button needs its handler, then
 * fills the strip from left to right: pause, read-outs, bonus labels, power-ups. A level with a
 * game time gets the league's read-outs; without one it gets a score gauge. Labels reach the
 * thrower, the chains and the bonus centre by assignment to their fields, so those objects must
 * exist before Build runs.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>
/// Builds the match screen: one strip along the window's top, read-outs on the left and power-ups on the right.
/// </summary>
internal static class MatchCanvas
{
    /// <summary>Where the strip ends, in design units below the window's top.</summary>
    public const float StripBottom = StripTop + StripHeight;

    private const float StripTop = 2;
    /// <summary>
    /// Together with StripTop this puts StripBottom at 2 + 70 = 72.
    /// </summary>
    private const float StripHeight = 70;
    private const float ReadoutHeight = 48;
    /// <summary>
    /// Both the size of a bonus label and the distance from one to the next, so that neighbours
    /// touch but never overlap.
    /// </summary>
    private const int BonusStep = 48;

    /// <summary>
    /// The stroke is 2 wide, so its box is drawn in by 1 to keep the brass inside the fill, and its
    /// corner radius drops from 28 to 27 to stay concentric.
    /// </summary>
    private static readonly Skin ledge = new(static (canvas, box) =>
    {
        Skins.Fill(canvas, box, 28, Theme.Plum, Theme.NightRaised.Darker(0.2f));
        Skins.Stroke(canvas, SKRect.Inflate(box, -1, -1), 27, 2, Theme.Brass, Theme.Brass.Darker(0.35f));
    });

    public static void Register(Catalog catalog) => catalog.AddTemplate($"DynamicUI/{nameof(PauseCanvas)}", PauseScreen.Build);

    public static GameObject Build(LevelPlan level, ControlOfPl thrower, BonuseCenter bonuses)
    {
        var flow = Flow(level, thrower);
        var pause = flow.pauseButton = RoundButton(Glyphs.Pause, flow.PauseClicked, Theme.Violet);
        var strip = Row(
            16,
            pause,
            level.File.GameTime is { } seconds ? LeagueReadouts(thrower.SetOfLines, seconds) : LevelScore(thrower),
            BonusRow(bonuses),
            PowerUpBar.Build(bonuses));
        strip.Named("Strip").Padding(new Insets(8, 0, 16, 0)).FillWidth().Height(StripHeight)
            .Margin(8, StripTop, 8).At(Anchor.Top);

        // A click anywhere on the strip throws nothing. Escape pauses, like the button.
        strip.With(new Image { Sprite = ledge, BlocksPointer = true }, new BackKey { Button = pause });
        // Starts hidden; the flow's IsAwaitingServer decides when it shows.
        var spinner = Stack(Spinner(72)).Size(128).On(Skins.Glass).Hidden();
        return ScreenCanvas("Canvas", strip, spinner)
            .With(flow, CanvasClips.Create()).Showing(spinner, () => flow.IsAwaitingServer);
    }

    /// <summary>The hollow that a read-out lies in.</summary>
    public static GameObject Plate(GameObject content) => content.Height(ReadoutHeight).On(Skins.Well);

    /// <summary>
    /// Needs at least one chain in SetOfLines, because the first becomes the flow's mainStart.
    /// </summary>
    private static InGame Flow(LevelPlan level, ControlOfPl thrower)
    {
        var scene = SceneDirector.ActiveScene;
        // Where LevelOf gives 3, this is the scene prefix followed by 4. If the catalog has no
        // such scene, as after the last level, NameOfNext falls back to the menu.
        var next = $"{MatchNames.ScenePrefix}{MatchNames.LevelOf(scene) + 1}";
        var flow = new InGame
        {
            mainStart = thrower.SetOfLines[0],
            NameOfScene = scene,
            NameOfNext = GameEngine.Current.Catalog.SceneNames.Contains(next) ? next : MatchNames.MenuOf(scene),
            NameOfMenu = MatchNames.MenuOf(scene),
            ScoreFor2Stars = level.File.ScoreFor2Stars,
            ScoreFor3Stars = level.File.ScoreFor3Stars,
        };
        // The panels are built when these are called, not with the screen, and each call builds a
        // new one. They take the flow itself, since their buttons call its handlers.
        flow.wonPanel = () => ResultScreens.Won(flow);
        flow.losePanel = () => ResultScreens.Lost(flow);
        flow.leagueDone = () => ResultScreens.League(flow);
        return flow;
    }

    private static GameObject LevelScore(ControlOfPl thrower) =>
        Gauge(Icons.Star, thrower.UIViewScore = Number(28, LanguageManager.GetTextFormat("Score: {0}", 0)), 240).Named("Score");

    private static GameObject LeagueReadouts(MainStart[] chains, int seconds)
    {
        // One set of labels serves all chains, so a league match on several tracks shows one
        // score, one countdown and one combo count.
        var (points, time, combos) = (Number(28, "0"), Number(28, GameTimer.Format(seconds)), Number(22, "0"));
        var reward = RewardTag();
        var counter = new ScoreReceiver { points = points };

        // The countdown shows, and starts, with the first ball.
        var timer = time.GameObject.Hidden().Add(new GameTimer { gameTime = seconds, timerText = time });
        // Without this loop a chain would have no counter or timer to report to; a chain added to
        // the level later needs the same four fields.
        foreach (var chain in chains)
        {
            (chain.scoreReceiver, chain.gameTimer) = (counter, timer);
            (chain.comboScoreText, chain.comboRewardText) = (combos, reward);
        }

        return Row(
            12,
            Gauge(Icons.Trophy, points, 168).Named("Score").With(counter),
            Gauge(Icons.Hourglass, time, 136).Named("Countdown"),
            Plate(Column(-5, Text("match.combos", Theme.Display(14, Theme.Brass)), combos, reward)).Width(104).Named("Combos"));
    }

    /// <summary>Hangs from the strip's edge, below the combos and above the tracks.</summary>
    private static Label RewardTag()
    {
        // Zero scale keeps the tag invisible even after it is shown, until something scales it up.
        var tag = Stack().On(Skins.Capsule(Theme.Green.Darker(0.2f))).Size(88, 30).Floating().At(Anchor.Bottom, y: 33).Hidden();
        tag.Transform.LocalScale = Vector2.Zero;
        return tag.Add(new Label { Style = Theme.Display(22) });
    }

    private static GameObject Gauge(Icons icon, Label value, float width) =>
        Plate(Row(4, Icon(icon, 40), Stack(value.FillWidth()).FillWidth())).Padding(new Insets(6, 0, 16, 0)).Width(width);

    private static GameObject BonusRow(BonuseCenter bonuses)
    {
        // The picture is 2 smaller than the step, which leaves a gap between neighbours.
        var label = new ActiveBonus { picture = Picture().Size(BonusStep - 2), bonusText = Number(17).At(Anchor.Bottom, y: 8) };
        var displayer = bonuses.bonusesDisplayer = new BonusesDisplayer { labelTemplate = label, labelXoffset = BonusStep };
        var template = Stack(label.picture, label.bonusText).Size(BonusStep).At(Anchor.Left).With(label).Hidden();
        // BonusRowFit requires the displayer on its own object, so the two are added together. It
        // compares the count times labelXoffset with the row's width: 10 labels need 480, so a row
        // 360 wide is scaled to 0.75.
        return Stack(template).Named("Bonuses").FillWidth().With(displayer, new BonusRowFit());
    }
}
