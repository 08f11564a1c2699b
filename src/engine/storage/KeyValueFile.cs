using System.Text.Json;

namespace Orbtrail.Engine;

/// <summary>Texts by key in a file of the data folder. Every change is saved at once; null removes a key.</summary>
public class KeyValueFile(string fileName, string contents)
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    private readonly string path = Path.Combine(App.DataDirectory, fileName);
    private readonly Lock gate = new();

    private Dictionary<string, string> Values => field ??= Read();

    public string? Get(string key)
    {
        lock (gate)
            return Values.GetValueOrDefault(key);
    }

    public void Set(string key, string? value)
    {
        lock (gate)
        {
            if (Get(key) == value)
                return;

            if (value == null)
                Values.Remove(key);
            else
                Values[key] = value;
            Save();
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            Values.Clear();
            Save();
        }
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
        try
        {
            SafeFile.Write(path, JsonSerializer.Serialize(Values, indented));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The {contents} could not be saved: {failure.Message}");
        }
    }
}
