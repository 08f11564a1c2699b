namespace Orbtrail.Desktop;

/// <summary>The system's own dialog, for players who started the game without a terminal.</summary>
internal static unsafe class MessageBox
{
    /// <summary>Not every system breaks long lines by itself.</summary>
    private const int LineLength = 80;

    /// <summary>Waits until the box is dismissed. Without a display it does nothing.</summary>
    public static void ShowError(string message)
    {
        if (Display.Connect())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Orbtrail can't go on", Wrap(message), null);
        SDL_Quit();
    }

    private static string Wrap(string message)
    {
        List<string> lines = [];
        foreach (var word in message.Split(' '))
        {
            if (lines.Count > 0 && lines[^1].Length + word.Length < LineLength)
                lines[^1] += " " + word;
            else
                lines.Add(word);
        }

        return string.Join('\n', lines);
    }
}
