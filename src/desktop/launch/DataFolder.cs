namespace Orbtrail.Desktop;

/// <summary>The folder for saved games, settings and logs.</summary>
internal static class DataFolder
{
    /// <summary>ENOSPC, which is the same on Linux and macOS.</summary>
    private const int NoSpaceLeft = 28;

    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Where the operating system keeps this user's application data.</summary>
    public static string UsersOwn => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "orbtrail" : "Orbtrail");

    /// <summary>Makes the folder, proves that it takes files, and starts a log in it.</summary>
    public static LogFile Open(string folder, string logName)
    {
        bool takesFiles = false;
        string log = Path.Combine(folder, "logs", logName);
        try
        {
            // It holds the back end's signing key and reset links, which other users of the machine mustn't read.
            _ = OperatingSystem.IsWindows() ? Directory.CreateDirectory(folder) : Directory.CreateDirectory(folder, OwnerOnly);
            File.Create(Path.Combine(folder, $".probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            takesFiles = true;
            return new LogFile(log);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Such as a file named like the folder of logs, or a folder like the log: making the data folder writable mends
            // neither.
            string problem = IsFull(failure) ? $"The disk of the data folder {folder} is full. Make room on it"
                : takesFiles ? $"The log {log} can't be written to, though its data folder can. Move away what is in its way, "
                    + "or make it writable"
                : $"The data folder {folder} can't be written to. Make it writable";
            throw new LaunchException($"{problem}, or name another with --data-dir. ({failure.Message})", failure);
        }
    }

    // A folder on a full disk takes new files, but no text in them, so no change of permissions would mend it.
    private static bool IsFull(Exception failure) => OperatingSystem.IsWindows()
        ? failure.HResult is WindowsDiskFull or WindowsHandleDiskFull
        : failure.HResult == NoSpaceLeft;
}
