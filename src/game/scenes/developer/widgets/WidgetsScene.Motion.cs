/*
 * Builds the widgets scene's motion page, a sheet of three sections for counting, sliding and
 * turning. Each section method first creates the components it demonstrates, then passes Section
 * the items that show them and the buttons that drive them. Labels and buttons are often assigned
 * to a component's fields inside those arguments, so the component must exist before the Section
 * call starts.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

// The page of things that count, slide and turn.
internal static partial class WidgetsScene
{
    private static Canvas Motion() => Sheet("Motion", Counting(), Sliding(), Turning());

    private static GameObject Counting()
    {
        var granter = new PointsGranter
        {
            countingAudio = AudioClip.Load("Sound/Effects/counting"),
            shouldBeColorChanged = true,
            gainColor = SKColors.Lime,
            lossColor = SKColors.Red,
            restColor = SKColors.White,
        };
        // The bar works on this same picture through its Rect, so the fill placed in the stack
        // below must be this instance and not a second one.
        var fill = Picture(Skins.Capsule(Theme.Amber)).FillHeight().At(Anchor.Left);
        var bar = new LoadingBar { loadingBar = fill.Rect };
        // The advance button adds 30 until the value is 100 or more, and the next press sets it to
        // 10: 10, 40, 70, 100, then 10 again.
        return Section(
            "widgets.counting",
            Row(
                granter.start = Number(40, "0").Width(80),
                Glyph(Glyphs.Right),
                Counter(Icons.Gem, granter.end = Number(24, "100"))).With(granter),
            Row(
                Tool("widgets.gain", () => granter.StartGranting(50, 2)),
                Tool("widgets.lose", () => granter.StartGranting(-30, 2))),
            Stack(Stack(fill).Size(300, 24).With(bar)).Padding(4).On(Skins.Glass).Margin(top: 24),
            Tool("widgets.advance", () => bar.percent = bar.percent >= 100 ? 10 : bar.percent + 30));
    }

    private static GameObject Sliding()
    {
        // ToList runs the selection once. The slider and the column both read the list, and a lazy
        // sequence would build new panels for each, leaving the slider moving panels that are not
        // on the page.
        var motions = ((Icons[])[Icons.Potion, Icons.Iceberg, Icons.Fireball]).Select(icon =>
        {
            var panel = Icon(icon, 64).At(Anchor.Left).GameObject;
            return panel.Add(
                new MotionPanleAnimation { panel = panel, endPos = new Vector2(256, 0), ease = Ease.OutBack, duration = 0.3f });
        }).ToList();
        var slider = new MotionPanelsControler { m_motionPanelAnims = motions, m_isBiDirectional = true };
        var grey = new GrayscaleEffect();
        return Section(
            "widgets.sliding",
            Column(8, motions).FillWidth().With(slider),
            slider.m_executer = Tool("widgets.slide"),
            Row(Icon(Icons.Energy, 80).With(grey), Tool("widgets.grey", () => grey.Enabled = !grey.Enabled)).Margin(top: 24));
    }

    private static GameObject Turning()
    {
        var tinting = new MultiImageButton
        {
            colors = { [ControlState.Highlighted] = Theme.Amber, [ControlState.Pressed] = Theme.Red },
        };
        // Set after construction, because the handler refers to the button itself.
        tinting.Clicked = () => tinting.Shake(10, 0.4f, 5);
        List<GameObject> shapes =
            [.. ((string[])["widgets.wide", "widgets.usual", "widgets.narrow"]).Select(key => Hint(key).GameObject)];
        return Section(
            "widgets.turning",
            Row(
                Icon(Icons.Star, 88).With(new AutoRotate { angle = 60 }),
                Icon(Icons.Hourglass, 88).With(new AutoRotate { step = true, angle = 45, speed = 0.5f }),
                Icon(Icons.Coin, 88).With(new Rotate())),
            Row(Icon(Icons.Lantern, 64), Heading("widgets.shake")).Named("widgets.shake").With(tinting).Margin(top: 24),
            Stack(shapes).With(new RayCastBlockerResizer { objects = shapes }).Margin(top: 24));
    }
}
