using System.Runtime.CompilerServices;

namespace Orbtrail.Data;

// How setters tell the game about a change.
public abstract partial class FirebaseDictionalizer
{
    /// <summary>Reports a change, unless the value is missing. A map is reported as a copy.</summary>
    public void SaveVariable(string name, object? value)
    {
        if (value == null)
            Log.Info($"variable null : {name}");
        else
            UserDataDictionary.OnValueChanged(name, ToDatabaseValue(value));
    }

    /// <summary>Reports a change with the value as it is.</summary>
    public void SaveVariableImmediately(string name, object? value) => UserDataDictionary.OnValueChanged(name, value);

    /// <summary><see cref="SaveVariable"/> under the key of the calling property.</summary>
    protected void Report(object? value, [CallerMemberName] string property = "") => SaveVariable(KeyOf(property), value);

    /// <summary><see cref="SaveVariableImmediately"/> under the key of the calling property.</summary>
    protected void ReportNow(object? value, [CallerMemberName] string property = "") =>
        SaveVariableImmediately(KeyOf(property), value);

    /// <summary>Stores an entry of a map field and reports it as "field/key". An empty key is ignored.</summary>
    protected void SetEntry<T>(
        Dictionary<string, T> map,
        string? key,
        T value,
        Action<string, object?> report,
        [CallerArgumentExpression(nameof(map))] string mapField = "")
    {
        if (string.IsNullOrEmpty(key))
            return;

        map[key] = value;
        report($"{KeyOf(mapField)}/{key}", value);
    }

    private string KeyOf(string member) => Fields.First(stored => stored.MemberName == member).Name;
}
