namespace Orbtrail.Shell;

/// <summary>Opens the game's pages outside it. When the system can't (it has no browser, say), it shows the player the address.</summary>
public static class Browser
{
    /// <summary>The same page asked for again this soon is the second click of a double click, and opens nothing more.</summary>
    public const double SamePressSeconds = 1;

    public static void Open(string address)
    {
        if (IsNewPress(address))
            TellIfRefused(App.OpenUrl(address), address).Forget();
    }

    /// <summary>Opens an address that came from outside, provided that it is http or https.</summary>
    public static void OpenWebPage(string? address)
    {
        if (!string.IsNullOrWhiteSpace(address) && IsNewPress(address))
            TellIfRefused(App.OpenWebPage(address), address).Forget();
    }

    private static bool IsNewPress(string address)
    {
        var last = PerEngine<LastPage>.Value;
        if (last.Address == address && Time.RealElapsed - last.OpenedAt < SamePressSeconds)
            return false;

        (last.Address, last.OpenedAt) = (address, Time.RealElapsed);
        return true;
    }

    private static async Task TellIfRefused(Task<bool> opening, string address)
    {
        if (await opening)
            return;

        Log.Info($"Showed the address that could not be opened: {address}");
        DialogManager.Show(
            LanguageManager.GetText("link.failedTitle"),
            LanguageManager.GetTextFormat("link.failed", Markup.Escape(address)),
            LanguageManager.GetText("Close"));
    }

    private sealed class LastPage
    {
        public string? Address;
        public double OpenedAt;
    }
}
