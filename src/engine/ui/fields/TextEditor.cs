using System.Globalization;

namespace Orbtrail.Engine;

/// <summary>A text with a caret and a selection. The caret never stands inside a character.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    private int[] LetterStarts => StringInfo.ParseCombiningCharacters(Text);

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    /// <summary>An index within a character, as a password's dots give, stands for the start of that character.</summary>
    public void MoveTo(int index, bool select)
    {
        Caret = index >= Text.Length ? Text.Length : LetterStarts.LastOrDefault(start => start <= index, 0);
        if (!select)
            anchor = Caret;
    }

    public void Select(int start, int end)
    {
        MoveTo(start, select: false);
        MoveTo(end, select: true);
    }

    public void SelectWord()
    {
        var end = Text.IndexOfAny([' ', '\n'], Caret) is var blank and >= 0 ? blank : Text.Length;
        Select(Text.AsSpan(0, Caret).LastIndexOfAny(' ', '\n') + 1, end);
    }

    /// <summary>Moves one character or word to the left (-1) or right (1), or to that end of the selection.</summary>
    public void Move(int direction, bool byWord, bool select)
    {
        var edge = direction < 0 ? SelectionStart : SelectionEnd;
        MoveTo(anchor != Caret && !select ? edge : Neighbour(direction, byWord), select);
    }

    /// <summary>Deletes the selection, or else the character or word on that side of the caret.</summary>
    public void Delete(int direction, bool byWord)
    {
        if (anchor == Caret)
            Move(direction, byWord, select: true);
        Insert("", int.MaxValue);
    }

    /// <summary>Replaces the selection with as much of the text as the limit allows.</summary>
    public void Insert(string text, int limit)
    {
        var room = Math.Max(0, limit - (Text.Length - Selection.Length));
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= room)];

        var caret = SelectionStart + text.Length;
        Text = Text[..SelectionStart] + text + Text[SelectionEnd..];
        MoveTo(caret, select: false);
    }

    private int Neighbour(int direction, bool byWord)
    {
        var stops = LetterStarts.Where(index => !byWord || StartsWord(index));
        return direction < 0
            ? stops.LastOrDefault(index => index < Caret, 0)
            : stops.FirstOrDefault(index => index > Caret, Text.Length);
    }

    private bool StartsWord(int index) => index > 0 && char.IsWhiteSpace(Text[index - 1]) && !char.IsWhiteSpace(Text[index]);
}
