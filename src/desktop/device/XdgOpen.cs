using System.ComponentModel;
using System.Diagnostics;

namespace Orbtrail.Desktop;

/// <summary>
/// Opens addresses on Linux. SDL hands an address to xdg-open and reports success without waiting for it; this waits a
/// moment for xdg-open's answer, which comes at once when nothing can open the address. One still running after that has
/// started a browser.
/// </summary>
internal static class XdgOpen
{
    /// <summary>How long xdg-open may take to say that it found nothing, before the address counts as opened.</summary>
    private const int PatienceSeconds = 10;

    public static async Task<bool> Open(string address)
    {
        using var opener = new Process { StartInfo = new ProcessStartInfo("xdg-open") { ArgumentList = { address } } };
        try
        {
            opener.Start();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"Could not open {address}: xdg-open did not start. {failure.Message}");
            return false;
        }

        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(PatienceSeconds));
        try
        {
            await opener.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            return true;
        }

        if (opener.ExitCode == 0)
            return true;

        Log.Warning($"Could not open {address}: xdg-open found nothing to open it with (it ended with {opener.ExitCode}).");
        return false;
    }
}
