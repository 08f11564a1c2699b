/*
 * Turns a key that UiEvents hands to the focused field into a submit, a blur or an edit. Edits run
 * inside Edit, which compares the text before and after, so moving the caret or composing raises
 * no Changed. Typed and pasted text and line breaks pass through one filter on their way to the
 * Editor.
 */
using System.Buffers;
using System.Text;

namespace Orbtrail.Engine;

// What the keys do to the field that has the keyboard.
public sealed partial class InputField
{
    internal void OnKey(KeyInput input)
    {
        View.RestartBlink();
        if (input.Key == Key.Enter && !IsMultiline)
            Submit();
        else if (input.Key == Key.Escape)
            Blur();
        else
            Edit(() => Apply(input));
    }

    private void Apply(KeyInput input)
    {
        switch (input.Key)
        {
            case Key.Text or Key.Paste or Key.Enter:
                Insert(input.Key switch { Key.Text => input.Text, Key.Paste => App.Device.Clipboard, _ => "\n" });
                break;
            case Key.Composition:
                Composition = input.Text;
                break;
            case Key.Left or Key.Right:
                Editor.Move(input.Key == Key.Left ? -1 : 1, input.ByWord, input.Shift);
                break;
            case Key.Backspace or Key.Delete:
                Editor.Delete(input.Key == Key.Backspace ? -1 : 1, input.ByWord);
                break;
            // Must stay above the plain Home and End case, which would otherwise take these keys
            // and ask the View for the index.
            case Key.Home or Key.End when input.ByWord:
                Editor.MoveTo(input.Key == Key.Home ? 0 : Text.Length, input.Shift);
                break;
            case Key.Up or Key.Down or Key.Home or Key.End:
                Editor.MoveTo(View.IndexFromCaret(input.Key), input.Shift);
                break;
            case Key.SelectAll:
                Editor.Select(0, Text.Length);
                break;
            // In a password field, or with nothing selected, no case matches and the clipboard
            // keeps what it had.
            case Key.Copy or Key.Cut when !IsPassword && Editor.Selection.Length > 0:
                App.Device.Clipboard = Editor.Selection;
                if (input.Key == Key.Cut)
                    Insert("");
                break;
        }
    }

    // Half of a surrogate pair, as a broken paste leaves it, is no letter, and text routines refuse it.
    private void Insert(string text)
    {
        Composition = "";
        var typable = new StringBuilder(text.Length);
        // A failed decode still reports at least one char consumed, so the loop ends. In a
        // single-line field "a\nb" becomes "ab".
        for (var rest = text.ReplaceLineEndings("\n").AsSpan(); !rest.IsEmpty;)
        {
            var whole = Rune.DecodeFromUtf16(rest, out var letter, out var length) == OperationStatus.Done;
            if (whole && (!Rune.IsControl(letter) || (IsMultiline && letter.Value == '\n')))
                typable.Append(rest[..length]);
            rest = rest[length..];
        }

        Editor.Insert(typable.ToString(), CharacterLimit);
    }

    private void Submit()
    {
        if (Submitted == null)
        {
            FocusNext(1);
            return;
        }

        // Blurring first raises EditEnded before Submitted runs.
        Blur();
        Submitted();
    }
}
