using System.Text.Json;

namespace Orbtrail.Engine;

/// <summary>Texts by key in a file of the data folder. Null removes a key.</summary>
public class KeyValueFile(string fileName, string contents) : IDisposable
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    private readonly string path = Path.Combine(App.DataDirectory, fileName);
    private readonly Lock gate = new();
    private bool isUnsaved;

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
        GC.SuppressFinalize(this);
    }

    private Dictionary<string, string> Read()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            Log.Warning($"The {contents} were damaged and are set aside as {SafeFile.SetAside(path)}.");
            return [];
        }
    }

    private void Save()
    {
        if (!isUnsaved)
            return;

        try
        {
            SafeFile.Write(path, JsonSerializer.Serialize(Values, indented));
            isUnsaved = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The {contents} could not be saved: {failure.Message}");
        }
    }
}
