using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The lessons, and the two layouts in which the tutorial and the instructions show them.</summary>
internal static class TutorialPopup
{
    private static readonly Lesson[] lessons =
    [
        new("guide.chain", CharacterID.ZIVIDO, () => LessonArt.Playing(new ChainDemo())),
        new("guide.aim", CharacterID.ZOREZ, () => LessonArt.Playing(ThrowDemo.Aiming())),
        new("guide.swap", CharacterID.DAZA, () => LessonArt.Playing(new SwapDemo())),
        new("guide.match", CharacterID.BRUMLOK, () => LessonArt.Playing(ThrowDemo.Combo())),
        new("guide.bonuses", CharacterID.ZEVODUV, LessonArt.Bonuses),
        new("guide.powerUps", CharacterID.VORURO, LessonArt.PowerUps),
        new("guide.league", CharacterID.DADOZUVO, LessonArt.League),
    ];

    public static GameObject Build(bool isTutorial)
    {
        var guide = new TutorialCanvas { isTutorial = isTutorial };
        Action close = isTutorial ? guide.CloseTutorial : guide.CloseInstructions;
        return BarePopup(guide, TitledPanel(
            Title(isTutorial ? "guide.welcome" : "mainMenu.instructions"),
            guide.newTutorialPanel = NewLayout(guide, close),
            guide.oldTutorialPanel = OldLayout(guide),
            CloseMark(close).Named("guide.skip")));
    }

    /// <summary>The controls at a glance.</summary>
    public static GameObject BuildCard() => Popup(
        new InstructionCanvas(),
        "mainMenu.instructions",
        LessonArt.Playing(ThrowDemo.Aiming()),
        Body("guide.aim.text", 20).Width(Demo.Width));

    /// <summary>The picture beside the lesson and a character's tip, over a trail of dots.</summary>
    private static GameObject NewLayout(TutorialCanvas guide, Action close)
    {
        guide.newTutorialPages = [.. lessons.Select(SideBySide)];
        return Column(
            20,
            Stack(guide.newTutorialPages),
            Stack(
                guide.newPrevButton = SecondButton("Back", guide.ShowPrev, Glyphs.Left).Named("guide.back").Width(200).At(Anchor.Left),
                Row(10, lessons.Select((_, page) => Dot(guide, page))),
                guide.newNextButton = MainButton("guide.next", guide.ShowNext, Glyphs.Right).Width(248).At(Anchor.Right),
                guide.newCloseButton = MainButton("guide.done", close, Glyphs.Tick).Width(248).At(Anchor.Right)).FillWidth());
    }

    private static GameObject SideBySide(Lesson lesson)
    {
        var tip = Stack(Text($"{lesson.Key}.tip", Theme.Sentence(19)).Wrapping().Aligned(Anchor.Left)).Padding(16, 12).On(Skins.Well);
        var words = Stack(
            Column(8, Title($"{lesson.Key}.title", 36).Aligned(Anchor.Left), Body($"{lesson.Key}.text", 23).Aligned(Anchor.Left))
                .FillWidth().At(Anchor.Top),
            Row(0, TitleArt.Mage(lesson.Teacher, 152), tip.FillWidth()).FillWidth().At(Anchor.Bottom));
        return Row(24, lesson.Picture(), words.Size(416, Demo.Height)).Named(lesson.Key);
    }

    private static GameObject Dot(TutorialCanvas guide, int page)
    {
        var lit = Picture(Skins.Capsule(Theme.Amber)).Size(22).Floating();
        return Stack(lit).On(Skins.Glass).Size(18).Showing(lit, () => guide.currPage == page);
    }

    /// <summary>The picture over the lesson, between two arrows. The last page links to more.</summary>
    private static GameObject OldLayout(TutorialCanvas guide)
    {
        const float ArrowRise = -64;
        guide.enTutorialPages = Slides(guide.moreInfoButton = MoreInfo());
        guide.chTutorialPages = Slides(guide.chMoreInfoButton = MoreInfo());
        return Stack(
            Stack([.. guide.enTutorialPages, .. guide.chTutorialPages]),
            guide.prevButton = RoundButton(Glyphs.Left, guide.ShowPrev, size: 80).Named("guide.back").At(Anchor.Left, 16, ArrowRise),
            guide.nextButton = RoundButton(Glyphs.Right, guide.ShowNext, Theme.Amber, 80).Named("guide.next").At(Anchor.Right, -16, ArrowRise),
            guide.closeButton = RoundButton(Glyphs.Tick, null, Theme.Green, 80).Named("guide.done").At(Anchor.Right, -16, ArrowRise));

        static Button MoreInfo() =>
            TextButton("guide.moreInfo", Theme.Blue, glyph: Glyphs.Link, textSize: 22).Height(52).Floating().At(Anchor.Bottom, y: 56);
    }

    private static List<GameObject> Slides(Button moreInfo)
    {
        List<GameObject> pages = [.. lessons.Select(Slide)];
        pages[^1].Holding(moreInfo);
        return pages;

        static GameObject Slide(Lesson lesson) => Column(
            6, lesson.Picture(), Title($"{lesson.Key}.title", 30).Margin(top: 4), Body($"{lesson.Key}.text", 19).Size(896, 72)).Named(lesson.Key);
    }

    /// <summary>Its key leads the language keys of its title, text and tip.</summary>
    private sealed record Lesson(string Key, CharacterID Teacher, Func<GameObject> Picture);
}
