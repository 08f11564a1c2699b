using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Orbtrail.Desktop;

/// <summary>
/// A text file of bounded size that opens with the game's version and the system. At every start, and whenever it is full,
/// it becomes the one older file that is kept beside it. A file that another running copy writes is left to it, and this
/// copy takes the next free name instead, such as <c>latest-2.log</c>.
/// </summary>
public sealed class RollingFile : IDisposable
{
    public const int MaxBytes = 1 << 20;

    private const int LongestLine = 16 << 10;

    /// <summary>A program that only reads the file holds it for a moment; a copy that writes it holds it all along.</summary>
    private const int ChecksOfAHeldFile = 4;

    private static readonly TimeSpan PauseBetweenChecks = TimeSpan.FromMilliseconds(25);

    private readonly string path;
    private readonly Func<string, FileMode, Stream> open;
    private Stream? stream;

    /// <summary>Whether a full or failing disk refused what was written, since when nothing has reached it.</summary>
    private bool failing;

    public RollingFile(string path)
        : this(path, Open)
    {
    }

    /// <param name="open">Opens the file, in place of the disk's own, for a test of a disk that fails.</param>
    public RollingFile(string path, Func<string, FileMode, Stream> open)
    {
        this.open = open;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        this.path = FreeName(path);
        Roll();
    }

    /// <summary>The file written to, which is the one asked for unless another copy was writing that one.</summary>
    public string Path => path;

    private static string Heading => string.Create(
        CultureInfo.InvariantCulture,
        $"Orbtrail {OrbtrailGame.Version} on {RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier}), " +
        $"{RuntimeInformation.FrameworkDescription}, {DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss zzz}\n");

    public void WriteLine(string line)
    {
        // A disk that was full may have room again: the log goes on, and first says that it lost what came meanwhile.
        if (stream == null && !Attempt(Reopen))
            return;
        Attempt(() => Write(line));
    }

    public void Flush() => Attempt(() =>
    {
        if (stream == null)
            return;
        stream.Flush();
        failing = false;
    });

    public void Dispose() => Attempt(() => stream?.Dispose());

    // Shared, so that the log can be read meanwhile. A copy that writes holds the file in this way for as long as it runs.
    private static FileStream Open(string path, FileMode mode) =>
        new(path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    // Moving another copy's file aside would leave it writing to the old file, and the next start would remove that.
    private static string FreeName(string path)
    {
        string name = path;
        for (var copy = 2; IsHeld(name); copy++)
        {
            name = System.IO.Path.Combine(
                System.IO.Path.GetDirectoryName(path)!,
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{System.IO.Path.GetFileNameWithoutExtension(path)}-{copy}{System.IO.Path.GetExtension(path)}"));
        }

        return name;
    }

    private static bool IsHeld(string path)
    {
        for (var check = 1; ; check++)
        {
            try
            {
                new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
                return false;
            }
            catch (Exception unheld) when (unheld is FileNotFoundException or DirectoryNotFoundException
                or UnauthorizedAccessException)
            {
                // Missing, or no file that a log can be: the start goes on to say what is wrong with it.
                return false;
            }
            catch (IOException) when (check < ChecksOfAHeldFile)
            {
                Thread.Sleep(PauseBetweenChecks);
            }
            catch (IOException)
            {
                return true;
            }
        }
    }

    private void Reopen()
    {
        stream = open(path, FileMode.Append);

        // The disk may have taken a line in part.
        string cut = EndsMidLine() ? "\n" : "";
        Write($"{cut}Warning: the log couldn't be written for a while, and what came meanwhile is lost.");
    }

    private bool EndsMidLine()
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length == 0)
            return false;
        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte() != '\n';
    }

    private void Write(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line[..Math.Min(line.Length, LongestLine)] + '\n');
        if (stream?.Position + bytes.Length > MaxBytes)
            Roll();
        stream?.Write(bytes);
    }

    private void Roll()
    {
        stream?.Dispose();
        stream = null;
        if (File.Exists(path))
            File.Move(path, System.IO.Path.ChangeExtension(path, ".old.log"), overwrite: true);

        stream = open(path, FileMode.Create);
        stream.Write(Encoding.UTF8.GetBytes(Heading));
        stream.Flush();
    }

    /// <summary>A full disk holds up the log, not the game. The next line tries again.</summary>
    private bool Attempt(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Drop();
            if (!failing)
                ConsoleEcho.TryWriteError($"The log {path} can't be written for now: {failure.Message}");
            failing = true;
            return false;
        }
    }

    // Its buffer holds what the disk refused, and would be tried again at every flush.
    private void Drop()
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }

        stream = null;
    }
}
