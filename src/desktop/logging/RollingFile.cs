using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Orbtrail.Desktop;

/// <summary>
/// A text file of bounded size that opens with the game's version and the system. At every start, and whenever it is full,
/// it becomes the one older file that is kept beside it.
/// </summary>
public sealed class RollingFile : IDisposable
{
    public const int MaxBytes = 1 << 20;

    private const int LongestLine = 16 << 10;

    private readonly string path;
    private FileStream? stream;

    public RollingFile(string path)
    {
        this.path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Roll();
    }

    private static string Heading => string.Create(
        CultureInfo.InvariantCulture,
        $"Orbtrail {OrbtrailGame.Version} on {RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier}), " +
        $"{RuntimeInformation.FrameworkDescription}, {DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss zzz}\n");

    public void WriteLine(string line) => Attempt(() =>
    {
        var bytes = Encoding.UTF8.GetBytes(line[..Math.Min(line.Length, LongestLine)] + '\n');
        if (stream?.Position + bytes.Length > MaxBytes)
            Roll();
        stream?.Write(bytes);
    });

    public void Flush() => Attempt(() => stream?.Flush());

    public void Dispose() => Attempt(() => stream?.Dispose());

    private void Roll()
    {
        stream?.Dispose();
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".old.log"), overwrite: true);

        // Shared, so that the log can be read meanwhile and a second game can start its own.
        stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        stream.Write(Encoding.UTF8.GetBytes(Heading));
        stream.Flush();
    }

    /// <summary>A full disk ends the log, not the game.</summary>
    private void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            stream = null;
            ConsoleEcho.TryWriteError($"The log {path} can no longer be written: {failure.Message}");
        }
    }
}
