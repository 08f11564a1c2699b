namespace Orbtrail.Shell;

/// <summary>Opens the game's pages outside it. When the system can't (it has no browser, say), it shows the player the address.</summary>
public static class Browser
{
    public static void Open(string address) => TellIfRefused(App.OpenUrl(address), address).Forget();

    /// <summary>Opens an address that came from outside, provided that it is http or https.</summary>
    public static void OpenWebPage(string? address)
    {
        if (!string.IsNullOrWhiteSpace(address))
            TellIfRefused(App.OpenWebPage(address), address).Forget();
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
}
