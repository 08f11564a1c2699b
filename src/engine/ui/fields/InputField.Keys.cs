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
            case Key.Up or Key.Down or Key.Home or Key.End:
                Editor.MoveTo(View.IndexFromCaret(input.Key), input.Shift);
                break;
            case Key.SelectAll:
                Editor.Select(0, Text.Length);
                break;
            case Key.Copy or Key.Cut when !IsPassword && Editor.Selection.Length > 0:
                App.Device.Clipboard = Editor.Selection;
                if (input.Key == Key.Cut)
                    Insert("");
                break;
        }
    }

    private void Insert(string text)
    {
        Composition = "";
        var typable = text.ReplaceLineEndings("\n").Where(letter => !char.IsControl(letter) || (IsMultiline && letter == '\n'));
        Editor.Insert(string.Concat(typable), CharacterLimit);
    }

    private void Submit()
    {
        if (Submitted == null)
        {
            FocusNext(1);
            return;
        }

        Blur();
        Submitted();
    }
}
