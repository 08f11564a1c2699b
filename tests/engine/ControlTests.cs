/*
 * Works the controls of the Widgets scene through a headless game, with taps, keys, wheel and
 * drags, and reads the result back from the controls, the log or the device. Input goes in through
 * Play or the engine's Input, and where layout or scrolling has to settle, frames or seconds are
 * played before the check. Engine state that depends on layout, such as a screen box, is read
 * inside game.Run.
 */
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no text, clipboard or scroll position carries
    /// over from one to the next.
    /// </summary>
    private readonly Play game = Play.InScene("Widgets");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_field_edits_by_character_word_and_clipboard()
    {
        // Backspace takes the whole lantern, though it is two chars, and leaves "moss garden ".
        // Shift with a step by word selects "garden ", which is cut and pasted at the start, with
        // the caret after it. The composition is still unfinished, so it is not part of Text.
        game.Fill("widgets.name", "moss garden 🏮");
        game.Press(Key.Backspace);
        game.Press(new KeyInput(Key.Left, Shift: true, ByWord: true));
        game.Press(Key.Cut);
        game.Press(Key.Home);
        game.Press(Key.Paste);
        game.Press(new KeyInput(Key.Composition, "ㄕ"));
        Assert.Equal("garden moss ", Field("widgets.name").Text);

        // The letter goes in at the caret, after "garden ", and the tab character is dropped.
        // Enter then submits the text and ends text entry.
        game.Type("山\t");
        game.Press(Key.Enter);
        Assert.True(game.Logged("Widgets: typed garden 山moss "));
        Assert.Null(game.Device.TextEntry);
    }

    // Written out here: a lone surrogate can't be kept in an attribute's data.
    [Fact]
    public void Half_a_letter_typed_or_pasted_never_reaches_a_field()
    {
        (string Text, string Kept)[] cases = [("\uD83D", ""), ("\uDC69moss", "moss"), ("moss\uD83D\uDE00 \uD83D", "moss\uD83D\uDE00 ")];
        // A lone first half, a lone second half before a word, and a whole pair followed by a lone
        // half: only the pair and the plain letters stay.
        foreach (var (text, kept) in cases)
        {
            game.Fill("widgets.name", text);
            Assert.Equal(kept, Field("widgets.name").Text);

            // Selecting all first makes the paste replace what was typed; otherwise the second
            // case would read "mossmoss".
            game.Device.Clipboard = text;
            game.Press(Key.SelectAll);
            game.Press(Key.Paste);
            Assert.Equal(kept, Field("widgets.name").Text);
        }
    }

    [Fact]
    public void Tab_moves_on_and_a_password_never_reaches_the_clipboard()
    {
        game.Tap("widgets.name");
        game.Press(Key.Tab);
        game.Type("secret");
        game.Press(Key.SelectAll);
        game.Press(Key.Copy);

        // The field holds the real text, while the copy has left the clipboard empty.
        Assert.Equal(("secret", ""), (Field("widgets.password").Text, game.Device.Clipboard));
    }

    /// <summary>Home and End keep to the caret's line, and with Ctrl go to the very start and end of the text.</summary>
    [Theory]
    [InlineData(Key.Home, false, "one\nXtwo\nsix")]
    [InlineData(Key.End, false, "one\ntwoX\nsix")]
    [InlineData(Key.Home, true, "Xone\ntwo\nsix")]
    [InlineData(Key.End, true, "one\ntwo\nsixX")]
    public void Home_and_End_go_to_the_lines_ends_and_by_word_to_the_texts(Key key, bool byWord, string typed)
    {
        game.Fill("widgets.notes", "one");
        foreach (var line in (string[])["two", "six"])
        {
            game.Press(Key.Enter);
            game.Type(line);
        }

        // From the end of "six" the caret goes up to the end of "two" and one step left, between
        // "w" and "o", so that both Home and End have to move it.
        game.Press(Key.Up);
        game.Press(Key.Left);
        game.Press(new KeyInput(key, ByWord: byWord));
        game.Type("X");

        Assert.Equal(typed, Field("widgets.notes").Text);
    }

    [Fact]
    public void A_click_among_a_passwords_dots_never_splits_a_letter()
    {
        game.Fill("widgets.password", "a🏮b");
        var field = Field("widgets.password");
        var box = game.Run(() => field.Rect.ScreenBox);
        // In UTF-16 the lantern takes up indices 1 and 2, so index 2 lies between its halves. The
        // search goes along the field pixel by pixel for a place that maps there, and First throws
        // if there is none.
        var withinTheLantern = Enumerable.Range((int)box.Left, (int)box.Width).Select(x => new Vector2(x, box.MidY))
            .First(pixel => game.Run(() => field.View.IndexAt(pixel)) == 2);

        game.Seconds(1);
        game.Click(withinTheLantern);
        game.Type("x");
        // The caret may settle on either side of the lantern, but an "x" between its halves would
        // match neither text.
        Assert.Contains(field.Text, (string[])["ax🏮b", "a🏮xb"]);
    }

    [Fact]
    public void Nothing_beyond_the_windows_edge_can_be_reached()
    {
        var button = game.All<Button>().First(candidate => candidate.Name == "widgets.main");
        // Shows that the button can be reached to begin with, so that the later refusal comes from
        // the move.
        Assert.True(game.CanTap("widgets.main"));

        // Placed directly under the canvas, the button is no longer positioned by the panel that
        // held it.
        button.GameObject.SetParent(button.GetInParents<Canvas>()!);
        button.Rect.AnchoredPosition = new Vector2(0, 2000);
        game.Frames(1);
        Assert.False(game.CanTap("widgets.main"));
    }

    [Fact]
    public void A_dialog_keeps_the_pointer_and_the_keys_from_what_it_covers()
    {
        // The field has the keyboard before the dialog opens, so "lost" would land in it if the
        // dialog let keys through.
        game.Tap("widgets.name");
        game.Run(() => DialogManager.Show("Title", "Message"));
        game.Frames(1);
        game.Type("lost");

        Assert.False(game.CanTap("widgets.main"));
        Assert.Equal("", Field("widgets.name").Text);
    }

    [Fact]
    public void A_country_is_picked_by_typing_a_few_letters()
    {
        game.Tap("widgets.country");
        // The letters match inside the name "New Zealand", not at its start.
        game.Type("zeal");
        game.Press(Key.Enter);

        Assert.Equal("New Zealand", game.Find<Dropdown>().Caption!.Text);
        Assert.Empty(game.All<DropdownList>());
    }

    [Fact]
    public void A_list_scrolls_by_wheel_drag_and_bar_and_a_drag_picks_nothing()
    {
        game.Tap("widgets.country");
        var list = game.Find<DropdownList>().Scroll;
        game.Frames(2);
        var middle = Play.Centre(list);

        game.Engine.Input.MovePointer(middle);
        game.Engine.Input.TurnWheel(-2);
        game.Seconds(1.5f);
        // Two notches of 96 each, once the scrolling has come to rest.
        Assert.Equal(192, list.Offset, tolerance: 1f);

        game.Drag(middle, middle - new Vector2(0, 150));
        // Dragging up by 150 adds to the 192 already scrolled, about 342 in all; the bound leaves
        // some slack.
        Assert.True(list.Offset > 300);
        Assert.Equal(0, game.Find<Dropdown>().Value);

        var bar = Play.Centre(list.GetAll<ScrollBar>().Single());
        game.Drag(bar, bar + new Vector2(0, 400));
        // Position is 0 at the bottom of the list, whereas Offset grows on the way down.
        Assert.Equal(0, list.Position);
    }

    /// <summary>
    /// A text longer than its field scrolls under the wheel, whether or not the field has the keyboard, and a click then
    /// lands on the line that is shown there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wheel_scrolls_a_long_text_within_its_field(bool keepsTheKeyboard)
    {
        var notes = Field("widgets.notes");
        game.Fill("widgets.notes", string.Join('\n', Enumerable.Range(1, 30)));
        game.Press(new KeyInput(Key.Home, ByWord: true));
        if (!keepsTheKeyboard)
            game.Tap("widgets.name");
        // Only the act of drawing is wanted here, not the picture.
        game.Draw().Dispose();

        var box = game.Run(() => notes.Rect.ScreenBox);
        game.Engine.Input.MovePointer(new Vector2(box.MidX, box.MidY));
        game.Engine.Input.TurnWheel(-2);
        game.Frames(1);
        game.Draw().Dispose();
        game.Click(new Vector2(box.Left + (box.Width / 4), box.Top + (box.Height / 4)));
        game.Type("X");

        var lines = notes.Text.Split('\n');
        // Indices count from 0, so the click must hit one of the lines "5" to "13". A view that
        // had not scrolled would give a smaller index, and an "X" that went elsewhere gives -1.
        Assert.InRange(Array.FindIndex(lines, line => line.Contains('X')), 4, 12);
    }

    [Theory]
    [InlineData("Enchanted orbs roll along the old stone channels")]
    [InlineData("魔法寶珠沿著古老的石渠滾動，從青苔庭園出發")]
    [InlineData("Anunbrokenwordthatismuchlongerthanitsline")]
    public void Text_wraps_within_its_width(string text)
    {
        var label = game.All<Label>().First(label => label.Name == "widgets.link");
        label.Width(150).Wraps = true;
        label.Text = text;
        game.Frames(1);
        // Height divided by the font size roughly counts the lines. The unbroken word has to be
        // split to reach 3.
        Assert.InRange(label.Rect.Size.Y / label.Style!.Size, 3, 8);
    }

    [Fact]
    public void Tags_take_no_room_unless_a_player_typed_them()
    {
        var label = game.All<Label>().First(label => label.Name == "widgets.link");
        const string tagged = "<color=#FF0000>Wren</color>";

        Assert.Equal(WidthOf("Wren", markup: true), WidthOf(tagged, markup: true));
        Assert.Equal(WidthOf(tagged, markup: false), WidthOf(Markup.Escape(tagged), markup: true));
        // Guards the two checks above, which would also pass if the width never changed with the
        // text.
        Assert.True(WidthOf(tagged, markup: false) > 2 * WidthOf("Wren", markup: false));

        float WidthOf(string text, bool markup)
        {
            (label.Text, label.ReadsMarkup) = (text, markup);
            // The label takes its new size in the next frame; before that, the width would be that
            // of the previous text.
            game.Frames(1);
            return label.Rect.Size.X;
        }
    }

    /// <summary>
    /// Single throws when no field or more than one has the name, so a test can't read the wrong
    /// one.
    /// </summary>
    private InputField Field(string name) => game.All<InputField>().Single(field => field.Name == name);
}
