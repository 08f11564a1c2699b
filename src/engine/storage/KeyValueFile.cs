using System.Text.Json;

namespace Orbtrail.Engine;

/// <summary>
/// Texts by key in a file of the data folder. Null removes a key. A save takes the values as they are, and another thread
/// puts them on the disk, the newest last, so that no frame waits for the disk. What goes to the disk is the file as it is
/// there with this copy's changes, so that another copy of the game on the device keeps its own.
/// </summary>
public class KeyValueFile(string fileName, string contents) : IDisposable
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    private readonly string path = Path.Combine(App.DataDirectory, fileName);
    private readonly Lock gate = new();
    private bool isUnsaved;

    /// <summary>The keys that this copy has set or removed since its last save.</summary>
    private readonly HashSet<string> changed = [];
    private bool isCleared;

    /// <summary>The newest save that is yet to reach the disk.</summary>
    private Snapshot? unwritten;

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
            if (Get(key) != value)
            {
                isUnsaved = true;
                changed.Add(key);
            }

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
            changed.Clear();
            (isUnsaved, isCleared) = (true, true);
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
            var stored = ReadStored();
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
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Another program holds the file, or another user owns it. A save merges what it holds, once it can be read.
            Log.Warning($"The {contents} could not be read, so the defaults stand in for them: {failure.Message}");
            return [];
        }
    }

    private Dictionary<string, JsonElement> ReadStored() =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? throw new JsonException();

    /// <summary>The file as the disk has it now, with this copy's changes; this copy's values alone without one.</summary>
    private string Merged(Snapshot snapshot)
    {
        var (merged, keys) = (OnDisk(snapshot), (IEnumerable<string>)snapshot.Changed);
        if (merged == null)
            (merged, keys) = ([], snapshot.Values.Keys);
        foreach (var key in keys)
        {
            if (snapshot.Values.TryGetValue(key, out var value))
                merged[key] = JsonSerializer.SerializeToElement(value);
            else
                merged.Remove(key);
        }

        return JsonSerializer.Serialize(merged, indented);
    }

    /// <summary>
    /// Null when the file is missing or damaged, or when this copy has cleared it. One that can't be read at all throws, since
    /// writing this copy's values alone over it would lose the rest.
    /// </summary>
    private Dictionary<string, JsonElement>? OnDisk(Snapshot snapshot)
    {
        if (snapshot.IsCleared || !File.Exists(path))
            return null;
        try
        {
            // What this copy can't read was kept aside when it read the file.
            return ReadStored().Where(entry => TextOf(entry.Value) != null).ToDictionary();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// A text as it is, and a number or a switch as it is written, since a hand may have written it. A text that holds half of
    /// a letter is none.
    /// </summary>
    private static string? TextOf(JsonElement value)
    {
        try
        {
            return value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
                _ => null,
            };
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Called with the gate held.</summary>
    private void Save()
    {
        if (!isUnsaved)
            return;

        unwritten = Overtaking(unwritten, new Snapshot(new(Values), [.. changed], isCleared));
        (isUnsaved, isCleared) = (false, false);
        changed.Clear();
        if (!isWriting)
            (isWriting, writer) = (true, Task.Run(WriteWhatIsNew));
    }

    private void WriteWhatIsNew()
    {
        while (true)
        {
            Snapshot snapshot;
            lock (gate)
            {
                if (unwritten == null)
                {
                    isWriting = false;
                    return;
                }

                (snapshot, unwritten) = (unwritten, null);
            }

            try
            {
                SafeFile.Write(path, Merged(snapshot));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // The next save tries again, unless a newer one is on its way already and takes the changes along.
                lock (gate)
                {
                    if (unwritten != null)
                    {
                        unwritten = Overtaking(snapshot, unwritten);
                    }
                    else
                    {
                        changed.UnionWith(snapshot.Changed);
                        (isUnsaved, isCleared) = (true, isCleared | snapshot.IsCleared);
                    }
                }

                Log.Error($"The {contents} could not be saved: {failure.Message}");
            }
        }
    }

    /// <summary>A later save, with the changes of an earlier one that has yet to reach the disk.</summary>
    private static Snapshot Overtaking(Snapshot? earlier, Snapshot later) => earlier == null
        ? later
        : later with { Changed = [.. later.Changed.Union(earlier.Changed)], IsCleared = later.IsCleared | earlier.IsCleared };

    /// <summary>The values of one save, the keys that this copy changed, and whether it cleared the file first.</summary>
    private sealed record Snapshot(Dictionary<string, string> Values, string[] Changed, bool IsCleared);
}
