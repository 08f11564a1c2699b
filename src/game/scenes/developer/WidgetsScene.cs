/*
 * Builds one page with three tabs, each of which brings up a sheet of sample widgets. Build makes
 * the sheets first, then a tab for each, and gives the tab a CanvasSwitcher that knows its own
 * sheet and the others. The sheets exist side by side in one stack, and switching changes which of
 * them is active. Many sample controls only log a line through Report; others open dialogs or
 * change a neighbouring widget.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;
using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Scenes;

/// <summary>Every control, dialog and widget, in the game's theme.</summary>
internal static class WidgetsScene
{
    private const float OverlaySeconds = 1.5f;

    public static void Register(Catalog catalog) => catalog.AddScene("Widgets", () => [Build()]);

    private static GameObject Build()
    {
        (string Key, Canvas Page)[] pages = [("widgets.controls", Controls()), ("widgets.motion", Motion()), ("widgets.text", Texts())];
        // The comparison of the pairs holds for the first page only, so that tab starts on. ToList
        // matters: the tabs are enumerated twice, and a lazy query would make new ones for the
        // row, without the switchers attached below.
        var tabs = pages.Select(tab => Tab(tab.Key, isOn: tab == pages[0])).ToList();
        foreach (var (tab, (_, page)) in tabs.Zip(pages))
        {
            // Makes the first picture agree with the tabs, since no switcher has run yet: Controls
            // is active, Motion and Texts are not.
            page.GameObject.SetActive(tab.IsOn);
            // For the Motion tab this enables Motion and disables Controls and Texts. The
            // animation flag is off for the tab that starts on. First throws if a tab has no
            // label.
            tab.With(new CanvasSwitcher
            {
                m_controlToggleButton = tab,
                m_ToBeEnabled = [page],
                m_ToBeDisabled = [.. pages.Select(other => other.Page).Where(other => other != page)],
                m_isAnimationOn = !tab.IsOn,
                text = tab.GetAll<Label>().First(),
            });
        }

        return Page("widgets.title", Row(Row(8, tabs), Spacer(), LanguagePicker()).FillWidth(), Stack(pages.Select(tab => tab.Page)).Fill());
    }

    /// <summary>
    /// Add returns the new Canvas, which the switchers need, while With returns the row; so the
    /// Canvas goes last.
    /// </summary>
    private static Canvas Sheet(string name, params IEnumerable<SceneItem?> sections) =>
        Row(sections).Named(name).Fill().With(new CanvasGroup()).Add(new Canvas());

    private static Canvas Controls() => Sheet("Controls", Buttons(), Fields(), Dialogs());

    private static GameObject Buttons()
    {
        var disabled = SecondButton("widgets.disabled");
        disabled.Interactable = false;
        var enabler = Switch("Enable");
        // Passes the switch's new state straight to the button, so the two agree from the first
        // change on.
        enabler.Changed += isOn => disabled.Interactable = isOn;
        return Section(
            "widgets.buttons",
            MainButton("widgets.main", Report("main"), Glyphs.Play).FillWidth(),
            Row(8, ConfirmButton("Yes", Report("confirm")), DangerButton("No", Report("danger"))),
            Row(disabled, enabler),
            Row(IconButton(Icons.Shop, "widgets.icon", Report("icon")), RoundButton(Glyphs.Gear, Report("round")), Spinner(48)),
            Row(Counter(Icons.Coin, Number(24, "1250")), Link("widgets.link", Report("link"))));
    }

    private static GameObject Fields()
    {
        var name = Field("widgets.name", Glyphs.User);
        name.Submitted = () => Log.Info($"Widgets: typed {name.Text}");
        var country = Picker("widgets.country");
        // Leaves out the lowest Flag value. The options are made once, with names in the language
        // of that moment.
        country.Options = [.. Enum.GetValues<Flag>().Skip(1).Select(flag => new DropdownOption(
            NetworkUtils.InsertSpacesInCamelCasingNamingLocalized(flag.ToString()), NetworkUtils.GetCountry(flag)))];
        return Section("widgets.fields", name, PasswordField("widgets.password"), country, TextArea("widgets.notes", 200));
    }

    private static GameObject Dialogs() => Section(
        "widgets.dialogs",
        Column(
            8,
            Tool("widgets.notice", () => DialogManager.ShowTexts("widgets.notice", "widgets.short")).FillWidth(),
            Tool("widgets.long", () => DialogManager.Show(GetText("widgets.long"), Paragraphs("widgets.sample", 8), GetText("Close"))).FillWidth(),
            Tool("widgets.question", Ask).FillWidth(),
            Tool("widgets.loading", FlashOverlay).FillWidth(),
            Tool("widgets.blocker", () => DialogManager.ShowBlocker(GetText("widgets.blocker"), GetText("widgets.blocked")), Theme.Red).FillWidth()).FillWidth(),
        Scroll(Column(8, Enum.GetValues<Icons>().Select(icon =>
            Row(Icon(icon, 36), Readout(Theme.Sentence(18), icon.ToString()), Spacer()).Padding(12, 4).On(Skins.Card()).FillWidth()))).Fill());

    private static Canvas Motion() => Sheet("Motion", Counting(), Sliding(), Turning());

    private static GameObject Counting()
    {
        var granter = new PointsGranter { countingAudio = AudioClip.Load("Sound/Effects/counting"), shouldBeColorChanged = true };
        // The advance button adds 30 percent per press and goes back to 10 from 100 or above: 10,
        // 40, 70, 100, 10.
        var bar = new LoadingBar();
        // The two labels are stored in the granter as they are laid out, before With attaches it
        // to their row. Gain and lose call the same method and differ in the sign of the first
        // argument.
        return Section(
            "widgets.counting",
            Row(granter.start = Number(40, "0").Width(80), Glyph(Glyphs.Right), Counter(Icons.Gem, granter.end = Number(24, "100"))).With(granter),
            Row(Tool("widgets.gain", () => granter.StartGranting(50, 2)), Tool("widgets.lose", () => granter.StartGranting(-30, 2))),
            Stack(Stack((bar.loadingBar = Picture(Skins.Capsule(Theme.Amber)).FillHeight().At(Anchor.Left).Rect).GameObject).Size(300, 24).With(bar))
                .Padding(4).On(Skins.Glass).Margin(top: 24),
            Tool("widgets.advance", () => bar.percent = bar.percent >= 100 ? 10 : bar.percent + 30));
    }

    private static GameObject Sliding()
    {
        // Each icon carries an animation that refers to the icon itself. ToList keeps one set of
        // them, shared by the column and the slider; a lazy query would build a second set that is
        // never shown.
        var motions = ((Icons[])[Icons.Potion, Icons.Iceberg, Icons.Fireball]).Select(icon =>
        {
            var panel = Icon(icon, 64).At(Anchor.Left).GameObject;
            return panel.Add(new MotionPanleAnimation { panel = panel, endPos = new Vector2(256, 0), ease = Ease.OutBack, duration = 0.3f });
        }).ToList();
        // Arguments run from left to right, so the slider is attached to the column before
        // m_executer gets its button. It cannot count on the button at that moment.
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
        // The nested initializer adds two entries to the colors the button already has and does
        // not replace the collection. The click handler is set afterwards because it refers to the
        // button itself.
        var tinting = new MultiImageButton { colors = { [ControlState.Highlighted] = Theme.Amber, [ControlState.Pressed] = Theme.Red } };
        tinting.Clicked = () => tinting.Shake(10, 0.4f, 5);
        // The stack and the resizer share this one list, so both deal with the same three objects.
        List<GameObject> shapes = [.. ((string[])["widgets.wide", "widgets.usual", "widgets.narrow"]).Select(key => Hint(key).GameObject)];
        return Section(
            "widgets.turning",
            Row(
                Icon(Icons.Star, 88).With(new AutoRotate { angle = 60 }),
                Icon(Icons.Hourglass, 88).With(new AutoRotate { step = true, angle = 45, speed = 0.5f }),
                Icon(Icons.Coin, 88).With(new Rotate())),
            Row(Icon(Icons.Lantern, 64), Heading("widgets.shake")).Named("widgets.shake").With(tinting).Margin(top: 24),
            Stack(shapes).With(new RayCastBlockerResizer { objects = shapes }).Margin(top: 24));
    }

    /// <summary>
    /// The first section has a row for each FontSubStyle value, with the value's name on the right.
    /// The second shows the same passage free and in a box of 400 by 104, then a heading in one of
    /// 200 by 48, to compare how text behaves within bounds. Line spacing is 5 by default and 30
    /// for traditional Chinese.
    /// </summary>
    private static Canvas Texts() => Sheet(
        "Texts",
        Section("widgets.styles", Enum.GetValues<FontSubStyle>().Select(style => Row(
            Text("widgets.styled", new TextStyle(Theme.DisplayFont, 34) { Color = Theme.Amber }).With(new FontResponser { subStyle = style }),
            Spacer(),
            Readout(Theme.Sentence(14, Theme.Quiet), style.ToString())).Padding(16, 3).On(Skins.Card()).FillWidth())),
        Section(
            "widgets.wrapping",
            Body("widgets.sample").Aligned(Anchor.Left)
                .With(new FontLineSpacingTweaker { defaultLine = 5, languageSpecialCases = [new(LanguageId.ChineseTraditional, 30)] }),
            Stack(Body("widgets.sample").Fill()).Padding(12).On(Skins.Card()).Size(400, 104),
            Stack(Heading("widgets.short").Fill()).Padding(12, 0).On(Skins.Card()).Size(200, 48)));

    private static void Ask() => DialogManager.ShowConfirmDialog(
        GetText("widgets.question"), GetText("widgets.short"), GetText("Yes"), GetText("No"), Report("yes"), Report("no"));

    private static void FlashOverlay()
    {
        DialogManager.ShowLoading();
        MainThreadDispatcher.Invoke(DialogManager.HideLoading, OverlaySeconds);
    }

    private static Action Report(string what) => () => Log.Info($"Widgets: {what}");

    /// <summary>
    /// Reads the text once and repeats it, with breaks only between the copies: a count of 8 gives
    /// 7 double breaks, and 0 gives an empty string.
    /// </summary>
    private static string Paragraphs(string key, int count) => string.Join("<br><br>", Enumerable.Repeat(GetText(key), count));
}
