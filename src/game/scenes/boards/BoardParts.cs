using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>What the regional boards and the league tables are both made of.</summary>
internal static class BoardParts
{
    private static readonly Skin gilding = new((canvas, box) =>
    {
        Skins.Fill(canvas, box, 16, Theme.Amber.Darker(0.35f), Theme.Amber.Darker(0.55f));
        Skins.Stroke(canvas, SKRect.Inflate(box, -1, -1), 15, 3, Theme.Amber.Lighter(0.5f), Theme.Amber);
    });

    /// <summary>A panel with a banner on its left and the table on its right, over a shade.</summary>
    public static GameObject BoardScreen<T>(T panel, string titleKey, GameObject banner, GameObject table)
        where T : FadingPanel<T> => Layer(
        typeof(T).Name,
        Layers.Popup,
        Shade(),
        TitledPanel(
            Title(titleKey),
            Row(banner.Padding(16).Width(288).FillHeight().On(Skins.Well).Clipped(), table.Fill()).Fill(),
            panel.closeButton = CloseMark()).Size(1088, 640).Margin(top: 28))
        .With(new CanvasGroup(), new BackKey { Button = panel.closeButton }, panel);

    /// <summary>A row: place, rank, flag if it has one, name and score.</summary>
    public static T PlayerRow<T>(T row, Icons unit, out Label score) where T : BoardRow
    {
        row.medals = [Icons.MedalGold.Art(), Icons.MedalSilver.Art(), Icons.MedalBronze.Art()];
        var you = Stack(Text("leaderBoard.you", Theme.Sentence(17))).Size(56, 28).On(Skins.Inlay(Theme.Amber));
        row.ownMark = Stack(you.At(Anchor.Right, x: -160)).On(gilding).Fill().Floating();
        score = Readout(Theme.Golden(26)).Aligned(Anchor.Right).FillWidth();
        var place = Stack(
            Picture(Skins.Inlay(Theme.Violet)).Size(40),
            row.medalImage = Picture().Size(56).At(Anchor.Centre, y: 2),
            row.rankNumTxt = Number(22).Size(36));
        return Row(
            10,
            Picture(Skins.Card()).Fill().Floating(),
            row.ownMark,
            place.Size(56),
            row.rankImage = Picture().Size(48),
            row.flagImage,
            (row.nameTxt = Readout(Theme.Sentence(23))).Aligned(Anchor.Left).FillWidth().Margin(right: 56),
            Row(6, score, Icon(unit, 32)).Width(144))
            .Named("Row").Padding(new Insets(8, 0, 14, 0)).FillWidth().Height(58)
            .With(row.canvasGroup = new CanvasGroup()).Add(row);
    }

    /// <summary>The hollow with the rows, the words for when there are none, and the wait over both.</summary>
    public static T Table<T, TRow>(T list, TRow template, out GameObject loading) where T : BoardList<TRow> where TRow : BoardRow
    {
        var words = Hint("leaderBoard.empty", 24).MaxSize(440);
        (list.template, list.noticeText) = (template, words.Require<LanguageTextResponser>());
        list.scrollView = Scroll(Column(8, template).Padding(6, 6)).Fill();
        list.content = list.scrollView.Content;
        list.notice = Column(Icon(Icons.Lantern, 128), words).Hidden();
        loading = Stack(Spinner(72)).Fill().Floating().Hidden();
        return Stack(list.scrollView, list.notice, loading).Padding(4).Fill().On(Skins.Well).Add(list);
    }
}
