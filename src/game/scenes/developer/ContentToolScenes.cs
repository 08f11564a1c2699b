/*
 * Registers three scenes by name, each with a factory, so a page and its controller are made when
 * the factory runs and not at registration. Each builder creates its controller first, binds its
 * fields or methods to the page's controls and then attaches it to the page with With. The
 * controller's state therefore lives and dies with that one build of the page.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>Views of the content: the fonts, the language tables and a read-only data file.</summary>
internal static class ContentToolScenes
{
    public static void Register(Catalog catalog)
    {
        catalog.AddScene("FontViewer", () => [Fonts()]);
        catalog.AddScene("Localization", () => [Languages()]);
        catalog.AddScene("ReadOnlyData", () => [DataFile()]);
    }

    private static GameObject Fonts()
    {
        // Sets the language of the second sample only; the other two keep what the controller
        // starts with. The out arguments below fill its three label fields before With attaches
        // it.
        var viewer = new FontViewerController { txt2Language = LanguageId.ChineseTraditional };
        return Page(
            "fontViewer.title",
            Body("fontViewer.about"),
            Row(
                Sample(viewer.txt1Language, out viewer.txt1),
                Sample(viewer.txt2Language, out viewer.txt2),
                Sample(viewer.txt3Language, out viewer.txt3)).Fill()).With(viewer);
    }

    private static GameObject Sample(LanguageId language, out Label text)
    {
        text = Readout(Theme.Sentence(40)).WithMarkup();
        // A language missing from the manager's list still gets its sample, but without the
        // component that responds to the font.
        if (LanguageManager.GetAllLanguageInfo().Exists(info => info.language == language))
            text.With(new FontResponser());
        return Section($"fontViewer.{language}", Stack(text).Fill());
    }

    private static GameObject Languages()
    {
        var example = new LocalizationExample();
        return Page(
            "localization.title",
            Emblem.Of(Icon(Icons.Book, 160), 176).Margin(top: 56),
            Title("localization.greeting", 48),
            Body("localization.about").Width(720).Margin(bottom: 24),
            Row(SecondButton("localization.english", example.ToEn), SecondButton("localization.chinese", example.ToKo)))
            .With(example);
    }

    private static GameObject DataFile()
    {
        var reader = new ReadOnlyData<MusicInfo.GameItemCollection> { path = GameInfo.music.resourcePath };
        // The closure reads reader.data afresh at each call, so loading or forgetting the data
        // needs no further wiring to reach the label.
        var contents = Readout(Theme.Sentence(22)).Aligned(Anchor.TopLeft).With(new LiveText(() => Describe(reader.data)));
        return Page(
            "dataFile.title",
            Body("dataFile.about"),
            Section("dataFile.tracks", Scroll(Stack(contents)).Fill()),
            Row(Tool("dataFile.forget", () => reader.data = null), Tool("dataFile.load", reader.Load, Theme.Amber))).With(reader);
    }

    /// <summary>
    /// Null gives the "empty" text, while a loaded collection without items gives an empty string,
    /// since joining nothing yields nothing. Otherwise there is one line per track.
    /// </summary>
    private static string Describe(MusicInfo.GameItemCollection? catalogue) => catalogue == null
        ? LanguageManager.GetText("dataFile.empty")
        : string.Join('\n', catalogue.items.Select(track => $"{track.uniqueId}  ·  {track.subTitle}  ·  {track.assetPath}"));
}
