using System.Text.Json;

namespace Orbtrail.Engine;

/// <summary>
/// Texts by key in a file of the data folder. Null removes a key. A save takes the values as they are, and another thread
/// puts them on the disk, the newest last, so that no frame waits for the disk.
/// </summary>
public class KeyValueFile(string fileName, string contents) : IDisposable
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    private readonly string path = Path.Combine(App.DataDirectory, fileName);
    private readonly Lock gate = new();
    private bool isUnsaved;

    /// <summary>The newest save that is yet to reach the disk.</summary>
    private string? unwritten;

    private bool isWriting;
    private Task writer = Task.CompletedTask;

    private Dictionary<string, string> Values => field ??= Read();

    public string? Get(string key)
    {
        lock (gate)
            return Values.GetValueOrDefault(key);
    }

    /// <summary>Without <paramref name="save"/>, the value reaches the disk with the next save.</summary>
    public void Set(string key, string? value, bool save = true)
    {
        lock (gate)
        {
            isUnsaved |= Get(key) != value;
            if (value == null)
                Values.Remove(key);
            else
                Values[key] = value;
            if (save)
                Save();
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            Values.Clear();
            isUnsaved = true;
            Save();
        }
    }

    public void Dispose()
    {
        lock (gate)
            Save();
        WaitForDisk();
        GC.SuppressFinalize(this);
    }

    /// <summary>Returns once every save so far is on the disk, or has failed.</summary>
    internal void WaitForDisk()
    {
        Task last;
        lock (gate)
            last = writer;
        last.GetAwaiter().GetResult();
    }

    private Dictionary<string, string> Read()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path))
                ?? throw new JsonException();
            Dictionary<string, string> values = [];
            foreach (var (key, value) in stored)
            {
                if (TextOf(value) is { } text)
                    values[key] = text;
            }

            if (values.Count < stored.Count)
                Log.Warning(SafeFile.CopyAside(path) is { } copy
                    ? $"Some of the {contents} could not be read; the file is kept as {copy}."
                    : $"Some of the {contents} could not be read, and no copy of the file could be kept.");
            return values;
        }
        catch (JsonException)
        {
            Log.Warning(SafeFile.SetAside(path) is { } aside
                ? $"The {contents} were damaged and are set aside as {aside}."
                : $"The {contents} were damaged, and could not be set aside; the next save replaces them.");
            return [];
        }
    }

    /// <summary>A text as it is, and a number or a switch as it is written, since a hand may have written it.</summary>
    private static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => null,
    };

    /// <summary>Called with the gate held.</summary>
    private void Save()
    {
        if (!isUnsaved)
            return;

        (unwritten, isUnsaved) = (JsonSerializer.Serialize(Values, indented), false);
        if (!isWriting)
            (isWriting, writer) = (true, Task.Run(WriteWhatIsNew));
    }

    private void WriteWhatIsNew()
    {
        while (true)
        {
            string text;
            lock (gate)
            {
                if (unwritten == null)
                {
                    isWriting = false;
                    return;
                }

                (text, unwritten) = (unwritten, null);
            }

            try
            {
                SafeFile.Write(path, text);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // The next save tries again, unless a newer one is on its way already.
                lock (gate)
                    isUnsaved |= unwritten == null;
                Log.Error($"The {contents} could not be saved: {failure.Message}");
            }
        }
    }
}
