/*
 * Builds the widgets scene: a row of tabs over a stack of three pages, one of which starts active.
 * Build makes the pages first, then a tab for each, and links them with a CanvasSwitcher that is
 * given its own page to enable and the others to disable. Sheet gives each page the Canvas that
 * the switcher works on.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>Every control, dialog and widget, in the game's theme.</summary>
internal static partial class WidgetsScene
{
    public static void Register(Catalog catalog) => catalog.AddScene("Widgets", () => [Build()]);

    private static GameObject Build()
    {
        (string Key, Canvas Page)[] pages =
            [("widgets.controls", Controls()), ("widgets.motion", Motion()), ("widgets.text", Texts())];
        // Only the first tab starts on. ToList keeps one set of tabs, since both the loop and the
        // row below go through them.
        var tabs = pages.Select(tab => Tab(tab.Key, isOn: tab == pages[0])).ToList();
        foreach (var (tab, (_, page)) in tabs.Zip(pages))
        {
            // The starting state must agree with the tabs: the first page active, the others not.
            page.GameObject.SetActive(tab.IsOn);
            tab.With(new CanvasSwitcher
            {
                m_controlToggleButton = tab,
                m_ToBeEnabled = [page],
                m_ToBeDisabled = [.. pages.Select(other => other.Page).Where(other => other != page)],
                m_isAnimationOn = !tab.IsOn,
                text = tab.GetAll<Label>().First(),
            });
        }

        return Page(
            "widgets.title",
            Row(Row(8, tabs), Spacer(), LanguagePicker()).FillWidth(),
            Stack(pages.Select(tab => tab.Page)).Fill());
    }

    /// <summary>
    /// Add comes last because it hands back the Canvas, where With hands back the object it
    /// extends.
    /// </summary>
    private static Canvas Sheet(string name, params IEnumerable<SceneItem?> sections) =>
        Row(sections).Named(name).Fill().With(new CanvasGroup()).Add(new Canvas());

    private static Canvas Texts() => Sheet(
        "Texts",
        Section("widgets.styles", Enum.GetValues<FontSubStyle>().Select(style => Row(
            Text("widgets.styled", new TextStyle(Theme.DisplayFont, 34) { Color = Theme.Amber })
                .With(new FontResponser { subStyle = style }),
            Spacer(),
            Readout(Theme.Sentence(14, Theme.Quiet), style.ToString())).Padding(16, 3).On(Skins.Card()).FillWidth())),
        Section(
            "widgets.wrapping",
            Body("widgets.sample").Aligned(Anchor.Left).With(new FontLineSpacingTweaker
            {
                defaultLine = 5,
                languageSpecialCases = [new(LanguageId.ChineseTraditional, 30)],
            }),
            Stack(Body("widgets.sample").Fill()).Padding(12).On(Skins.Card()).Size(400, 104),
            Stack(Heading("widgets.short").Fill()).Padding(12, 0).On(Skins.Card()).Size(200, 48)));
}
