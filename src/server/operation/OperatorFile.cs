/*
 * Holds the parsed value of one text file and reads the file again when its write time or length
 * differs from what was last seen. The constructor creates a missing file from the defaults and
 * throws if the text is faulty, while a later reload through Current logs the fault and keeps the
 * earlier value. One lock guards value and version, for Current and Edit alike.
 */
using System.Text.Json;

namespace Orbtrail.Server;

/// <summary>
/// A JSON file that the operator may edit while the back end runs. A faulty edit leaves the last good values in force.
/// </summary>
internal sealed class OperatorFile<T>
{
    private readonly Lock gate = new();
    private readonly string path;
    private readonly Func<string, T> parse;
    private readonly Action<string> log;
    private (DateTime, long) version;
    private T value;

    public OperatorFile(string path, string defaults, Func<string, T> parse, Action<string> log)
    {
        this.path = path;
        this.parse = parse;
        this.log = log;
        if (!File.Exists(path))
            AtomicFile.Write(path, defaults);
        // The version is taken before the text, so an edit that lands between the two makes the
        // next Current reload instead of going unnoticed.
        version = VersionOnDisk();
        value = Read();
    }

    public T Current
    {
        get
        {
            lock (gate)
            {
                if (VersionOnDisk() is var onDisk && onDisk != version)
                    Reload(onDisk);
                return value;
            }
        }
    }

    /// <summary>Rewrites the file's text. A text that isn't valid throws, and isn't written.</summary>
    public void Edit(Func<string, string> edit)
    {
        lock (gate)
        {
            string text = edit(File.ReadAllText(path));
            // Parsing comes before writing, so a throw here leaves file, value and version as they
            // were.
            var edited = parse(text);
            AtomicFile.Write(path, text);
            (value, version) = (edited, VersionOnDisk());
        }
    }

    private void Reload((DateTime, long) onDisk)
    {
        // Taken over even if the text proves faulty, so a bad edit is parsed and logged once, not
        // at every read of Current.
        version = onDisk;
        if (onDisk == default)
        {
            log($"{path} is missing. The earlier values stay in force, and the next start writes it again with the defaults.");
            return;
        }

        try
        {
            value = Read();
        }
        catch (BackEndException error)
        {
            log($"{error.Message} The earlier values stay in force.");
        }
    }

    private T Read()
    {
        try
        {
            return parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new BackEndException($"{path} can't be read and has been left as it is: {error.Message} "
                + "Mend it, or delete it and restart to get the defaults.", error);
        }
    }

    private (DateTime, long) VersionOnDisk() =>
        new FileInfo(path) is { Exists: true } file ? (file.LastWriteTimeUtc, file.Length) : default;
}
