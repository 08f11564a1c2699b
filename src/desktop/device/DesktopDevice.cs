/*
 * Answers the engine's requests that need the computer itself, through SDL, .NET and, on Linux,
 * xdg-open. Addresses pass the LinkPolicy before anything opens them, and the network state is
 * cached between checks because it may be read in every frame.
 */
using System.Net.NetworkInformation;

namespace Orbtrail.Desktop;

/// <summary>The computer's network, clipboard, browser and text entry.</summary>
internal sealed unsafe class DesktopDevice(GameWindow window, LinkPolicy links, bool backEndIsLocal) : IDevice
{
    /// <summary>Asking the system about its network is too slow to do in every frame.</summary>
    private const int NetworkCheckMilliseconds = 1000;

    private long nextNetworkCheck;

    /// <summary>
    /// A back end on this machine is reached without a network, so the system isn't even asked
    /// then.
    /// </summary>
    public bool HasNetwork => backEndIsLocal || IsConnected;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    private bool IsConnected
    {
        get
        {
            // The next check starts at zero, so the first read asks the system. After a check at
            // 5,000 ms, reads before 6,000 ms return the stored answer.
            if (Environment.TickCount64 >= nextNetworkCheck)
            {
                nextNetworkCheck = Environment.TickCount64 + NetworkCheckMilliseconds;
                field = NetworkInterface.GetIsNetworkAvailable();
            }

            return field;
        }
    }

    public Task<bool> OpenUrl(string url)
    {
        // From here on the escaped form that Admit returned is used, not the text that was passed
        // in.
        if (links.Admit(url) is not { } address)
        {
            Log.Warning($"Refused to open {url}: it is neither a web address nor a configured app link.");
            return Task.FromResult(false);
        }

        // This task may stay unfinished for up to ten seconds, and XdgOpen logs its own failures;
        // the other paths return finished tasks.
        if (OperatingSystem.IsLinux())
            return XdgOpen.Open(address);
        if (SDL_OpenURL(address))
            return Task.FromResult(true);

        Log.Warning($"Could not open {address}: {SDL_GetError()}");
        return Task.FromResult(false);
    }

    public void SetTextEntry(SKRect? field)
    {
        if (field is not { } pixels)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // The engine gives pixels, but SDL expects window units: at a density of 2, a field 300
        // pixels wide at 200 becomes 150 wide at 100.
        var area = SKRectI.Round(SKMatrix.CreateScale(1 / window.PixelDensity, 1 / window.PixelDensity).MapRect(pixels));
        var place = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        SDL_SetTextInputArea(window.Handle, &place, cursor: 0);
        if (!SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
    }
}
