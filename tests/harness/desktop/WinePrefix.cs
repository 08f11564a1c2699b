namespace Orbtrail.Harness;

/// <summary>
/// A Windows of one game's own under Wine: a copy of the prefix that "./test.sh windows" made, with a Wine server that serves it
/// alone. One server can't serve windows on several displays at once.
/// </summary>
internal sealed class WinePrefix : IDisposable
{
    /// <summary>The loader that runs a Windows program. Set, it makes the tested executable a Windows copy.</summary>
    public static readonly string? Loader = Environment.GetEnvironmentVariable("WINE");

    private static readonly string original = Environment.GetEnvironmentVariable("WINEPREFIX") ?? "";

    public WinePrefix()
    {
        PlayException.Unless(Directory.Exists(original), "WINEPREFIX names no prefix to copy.");

        // Linked rather than copied, since Windows' own files take hundreds of megabytes and are only read.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        using (var copy = new ChildProcess("cp", ["-a", "--link", original, Path]))
            PlayException.Unless(copy.WaitForExit() == 0, $"The prefix {original} could not be copied: {copy.Errors}");

        // The registry and the files beside it are written to, and the original must stay as it is.
        foreach (var file in Directory.GetFiles(Path))
        {
            File.Delete(file);
            File.Copy(System.IO.Path.Combine(original, System.IO.Path.GetFileName(file)), file);
        }
    }

    /// <summary>
    /// Kept until the next run, which removes it: Wine finds a prefix's server by the folder's inode, and a later prefix in the
    /// same place would get the inode of a deleted one, and the server that still ends there.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(original + "-games", Guid.NewGuid().ToString("N"));

    /// <summary>%LOCALAPPDATA%, seen from Linux.</summary>
    public string LocalApplicationData =>
        System.IO.Path.Combine(Path, "drive_c", "users", Environment.UserName, "AppData", "Local");

    public void Dispose()
    {
        var server = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Loader)!, "wineserver");
        using var kill = new ChildProcess(server, ["--kill"], ("WINEPREFIX", Path));
        kill.WaitForExit();
    }
}
