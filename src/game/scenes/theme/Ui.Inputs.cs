/*
 * Builds text fields, the drop-down with its pop-up list, and the language switcher. The public
 * field methods differ only in settings and share one private builder, which the list's search box
 * reaches through Field. Picker hands its drop-down a callback that calls PickerList, and that
 * hands PickerRow to the list as its row builder. Controls are created before their layout,
 * because the layout code fills in their references as it goes.
 */
namespace Orbtrail.Scenes;

/// <summary>Fields and drop-downs.</summary>
internal static partial class Ui
{
    private const float FieldHeight = 56;

    /// <summary>A one-line field, named after its placeholder's key. It fills its slot's width.</summary>
    public static InputField Field(string placeholderKey, Glyphs? glyph = null) =>
        Field(new InputField(), placeholderKey, glyph, Anchor.Left).Height(FieldHeight);

    public static InputField PasswordField(string placeholderKey) =>
        Field(new InputField { IsPassword = true }, placeholderKey, Glyphs.Key, Anchor.Left).Height(FieldHeight);

    /// <summary>
    /// The padding replaces the shared builder's 16 by 0, since text that starts at the top left
    /// would otherwise touch the upper rim.
    /// </summary>
    public static InputField TextArea(string placeholderKey, float height, int characterLimit = 2000) =>
        Field(new InputField { IsMultiline = true, CharacterLimit = characterLimit }, placeholderKey, null, Anchor.TopLeft)
            .Padding(16, 14).Height(height);

    /// <summary>A drop-down whose list opens as a panel under that title; a long list gets a search field.</summary>
    public static Dropdown Picker(string titleKey)
    {
        var dropdown = new Dropdown
        {
            CaptionImage = Picture().Size(44, 33),
            Caption = Readout(Theme.Sentence(22)).Aligned(Anchor.Left),
        };
        // Options are counted when the list is built, not here, so they may be filled in after
        // this method returns. 12 options still give the short list, 13 the long one.
        dropdown.BuildList = () => PickerList(titleKey, isLong: dropdown.Options.Count > 12);
        var look = Row(12, dropdown.CaptionImage, dropdown.Caption.FillWidth(), Glyph(Glyphs.Down, 24, Theme.Brass))
            .Padding(16, 0).On(Skins.Well);
        return Feeling(titleKey, dropdown, look).Height(FieldHeight).FillWidth();
    }

    /// <summary>The language's flag and name, between two arrows.</summary>
    public static LanguageButton LanguagePicker()
    {
        var picker = new LanguageButton();
        return Row(
            8,
            picker.left = RoundButton(Glyphs.Left, size: 44).Named("PreviousLanguage"),
            Row(10, picker.flag = Picture().Size(32, 24), picker.text = Number(22)).On(Skins.Glass).Size(168, 44),
            picker.right = RoundButton(Glyphs.Right, size: 44).Named("NextLanguage")).Add(picker);
    }

    private static InputField Field(InputField field, string placeholderKey, Glyphs? glyph, Vector2 textAnchor)
    {
        field.View = new InputFieldView
        {
            Field = field,
            Style = Theme.Sentence(22),
            CaretColor = Theme.Amber,
            SelectionColor = Theme.Blue.Faded(0.6f),
        };
        field.Placeholder = Text(placeholderKey, Theme.Sentence(22, Theme.Quiet.Faded(0.6f))).Aligned(textAnchor);
        // Floating keeps the ring out of the row's layout, so it can cover the whole field without
        // taking a slot.
        var ring = Picture(Skins.Ring).Fill().Floating();
        var mark = glyph is { } symbol ? Glyph(symbol, 26, Theme.Quiet) : null;
        // Placeholder and typed text lie in one stack, so both start after the mark, or at the
        // left padding when there is none.
        return Row(12, mark, Stack(field.Placeholder).Fill().With(field.View), ring)
            .Named(placeholderKey).Padding(16, 0).FillWidth().On(Skins.Well).Add(field).Showing(ring, () => field.IsFocused);
    }

    private static DropdownList PickerList(string titleKey, bool isLong)
    {
        var list = new DropdownList { BuildRow = PickerRow };
        var close = CloseMark(list.Dismiss);
        // A long list has a fixed height of 424, so the panel need not shrink as a search leaves
        // fewer rows. A short one grows with its rows up to 488.
        var box = TitledPanel(
            Title(titleKey),
            list.Search = isLong ? Field("picker.search") : null,
            list.Scroll = isLong ? Scroll(Grid(3, 8)).Height(424) : Scroll(Column(8)).MaxSize(float.PositiveInfinity, 488),
            list.NoMatch = Hint("picker.noMatch", 22).Floating().Hidden().GameObject,
            close);
        // The shade is a button too, so a press outside the panel dismisses the list just as the
        // close mark does.
        var shade = Shade().With(new Button { Clicked = list.Dismiss });
        return Layer("PickerList", Layers.Popup, shade, box.Width(isLong ? 1000 : 480).Margin(top: 28))
            .With(new BackKey { Button = close }).Add(list);
    }

    private static Button PickerRow(DropdownOption option, bool isChosen)
    {
        // A Readout, because an option's text is neither a language key nor markup.
        var name = Readout(Theme.Sentence(20), option.Text).Aligned(Anchor.Left).FillWidth();
        var look = Row(12, option.Picture == null ? null : Picture(option.Picture).Size(40, 30), name).Padding(12, 0);
        return Pressable(option.Text, look.On(Skins.Card(isChosen ? Theme.Blue : (SKColor?)null))).Height(48).FillWidth();
    }
}
