using System.Globalization;

namespace Orbtrail.Engine;

/// <summary>Small values kept per device. A change is saved at once, unless its caller says otherwise, and reaches the disk soon after.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    public static bool Has(string key) => PerEngine<Store>.Value.Get(key) != null;

    public static string GetString(string key, string fallback = "") => PerEngine<Store>.Value.Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => PerEngine<Store>.Value.Set(key, value);

    public static void SetInt(string key, int value, bool save = true) =>
        PerEngine<Store>.Value.Set(key, value.ToString(CultureInfo.InvariantCulture), save);

    public static void Delete(string key) => PerEngine<Store>.Value.Set(key, null);

    public static void DeleteAll() => PerEngine<Store>.Value.Clear();

    /// <summary>Returns once every change saved so far is on the disk.</summary>
    internal static void WaitForDisk() => PerEngine<Store>.Value.WaitForDisk();

    private sealed class Store() : KeyValueFile(FileName, "preferences");
}
