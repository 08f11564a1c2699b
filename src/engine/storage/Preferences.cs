using System.Globalization;
using System.Text.Json;

namespace Orbtrail.Engine;

/// <summary>Small values kept per device. Every change is saved at once.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    public static bool Has(string key) => PerEngine<Store>.Value.Get(key) != null;

    public static string GetString(string key, string fallback = "") => PerEngine<Store>.Value.Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => PerEngine<Store>.Value.Set(key, value);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => PerEngine<Store>.Value.Set(key, null);

    private sealed class Store
    {
        private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

        private readonly string path = Path.Combine(App.DataDirectory, FileName);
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
                Log.Warning($"The preferences were damaged and are set aside as {SafeFile.SetAside(path)}.");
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
                Log.Error($"The preferences could not be saved: {failure.Message}");
            }
        }
    }
}
