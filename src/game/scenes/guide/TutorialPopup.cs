/*
 * Builds the tutorial, the instructions and the small instruction card, the first two from one
 * table of lessons. Build makes both layouts for a TutorialCanvas and stores their panels, pages
 * and buttons in it. NewLayout draws each lesson with SideBySide and a Dot, and OldLayout draws
 * two sets of Slides. The guide has to exist before the panels, because the buttons take its
 * methods and the dots read its currPage.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The lessons, and the two layouts in which the tutorial and the instructions show them.</summary>
internal static class TutorialPopup
{
    /// <summary>
    /// The order here is the page order, and a dot's index refers to it. Picture is a function so
    /// that each page gets art of its own: one Build shows every lesson three times, once in the
    /// new layout and twice in the old, which makes 21 pictures for seven lessons.
    /// </summary>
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
        // The skip mark and the new layout's done button share this action.
        Action close = isTutorial ? guide.CloseTutorial : guide.CloseInstructions;
        return BarePopup(guide, TitledPanel(
            Title(isTutorial ? "guide.welcome" : "mainMenu.instructions"),
            guide.newTutorialPanel = NewLayout(guide, close),
            guide.oldTutorialPanel = OldLayout(guide),
            guide.skipButton = CloseMark(close).Named("guide.skip")));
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
        // Stored as finished pages, so the stack below holds the same objects that the guide
        // keeps.
        guide.newTutorialPages = [.. lessons.Select(SideBySide)];
        // Next and done have the same width and anchor, so they cover each other if both are
        // active.
        var footer = Stack(
            guide.newPrevButton = SecondButton("guide.back", guide.ShowPrev, Glyphs.Left).Width(200).At(Anchor.Left),
            Row(10, lessons.Select((_, page) => Dot(guide, page))),
            guide.newNextButton = MainButton("guide.next", guide.ShowNext, Glyphs.Right).Width(248).At(Anchor.Right),
            guide.newCloseButton = MainButton("guide.done", close, Glyphs.Tick).Width(248).At(Anchor.Right));
        return Column(20, Stack(guide.newTutorialPages), footer.FillWidth());
    }

    private static GameObject SideBySide(Lesson lesson)
    {
        var tip = Stack(Body($"{lesson.Key}.tip", 19).Aligned(Anchor.Left)).Padding(16, 12).On(Skins.Well);
        var words = Stack(
            Column(8, Title($"{lesson.Key}.title", 36).Aligned(Anchor.Left), Body($"{lesson.Key}.text", 23).Aligned(Anchor.Left))
                .FillWidth().At(Anchor.Top),
            Row(0, TitleArt.Mage(lesson.Teacher, 152), tip.FillWidth()).FillWidth().At(Anchor.Bottom));
        return Row(24, lesson.Picture(), words.Size(416, Demo.Height)).Named(lesson.Key);
    }

    private static GameObject Dot(TutorialCanvas guide, int page)
    {
        var lit = Picture(Skins.Capsule(Theme.Amber)).Size(22).Floating();
        // The condition reads currPage through the guide, so the dots follow it without being told
        // of a page change. Pages count from 0.
        return Stack(lit).On(Skins.Glass).Size(18).Showing(lit, () => guide.currPage == page);
    }

    /// <summary>The picture over the lesson, between two arrows. The last page links to more.</summary>
    private static GameObject OldLayout(TutorialCanvas guide)
    {
        // Each set has pages and a more-info button of its own, as Slides puts the button into the
        // set's last page.
        guide.enTutorialPages = Slides(guide.moreInfoButton = MoreInfo());
        guide.chTutorialPages = Slides(guide.chMoreInfoButton = MoreInfo());
        return Stack(
            Stack([.. guide.enTutorialPages, .. guide.chTutorialPages]),
            guide.prevButton = Beside("guide.back", Glyphs.Left, Theme.Blue, Anchor.Left, guide.ShowPrev),
            guide.nextButton = Beside("guide.next", Glyphs.Right, Theme.Amber, Anchor.Right, guide.ShowNext),
            guide.closeButton = Beside("guide.done", Glyphs.Tick, Theme.Green, Anchor.Right));

        static Button Beside(string name, Glyphs glyph, SKColor color, Vector2 side, Action? action = null) =>
            RoundButton(glyph, action, color, size: 80).Named(name).Margin(left: 16, right: 16).At(side, y: -64);

        static Button MoreInfo() => TextButton("guide.moreInfo", Theme.Blue, glyph: Glyphs.Link, textSize: 22)
            .Height(52).Floating().At(Anchor.Bottom, y: 56);
    }

    private static List<GameObject> Slides(Button moreInfo)
    {
        List<GameObject> pages = [.. lessons.Select(Slide)];
        // Held by the last page, the button shows and hides with it. The index needs at least one
        // lesson.
        pages[^1].Holding(moreInfo);
        return pages;

        static GameObject Slide(Lesson lesson) => Column(
            6,
            lesson.Picture(),
            Title($"{lesson.Key}.title", 30).Margin(top: 4),
            Body($"{lesson.Key}.text", 19).Size(896, 72)).Named(lesson.Key);
    }

    /// <summary>Its key leads the language keys of its title, text and tip.</summary>
    private sealed record Lesson(string Key, CharacterID Teacher, Func<GameObject> Picture);
}
