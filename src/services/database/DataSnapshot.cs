using System.Globalization;
using System.Text.Json;

namespace Orbtrail.Services;

/// <summary>What a node of the database held when it was read.</summary>
public sealed class DataSnapshot(string key, JsonElement json)
{
    public string Key => key;

    public bool Exists => json.ValueKind is not (JsonValueKind.Null or JsonValueKind.Undefined);

    /// <summary>
    /// Null, or a bool, long, double, string, <c>Dictionary&lt;string, object?&gt;</c> or <c>List&lt;object?&gt;</c>.
    /// </summary>
    public object? Value => ValueOf(json);

    /// <summary>The value's text form; null when there is none.</summary>
    public string? Text => Exists ? Convert.ToString(Value, CultureInfo.InvariantCulture) : null;

    public string Json => Exists ? json.GetRawText() : "null";

    /// <summary>In the order in which they were delivered.</summary>
    public IReadOnlyList<DataSnapshot> Children => field ??= json.ValueKind == JsonValueKind.Object
        ? [.. json.EnumerateObject().Select(child => new DataSnapshot(child.Name, child.Value))]
        : [];

    /// <summary>The child with this key, which need not exist.</summary>
    public DataSnapshot Child(string childKey) =>
        new(childKey, json.ValueKind == JsonValueKind.Object && json.TryGetProperty(childKey, out var child) ? child : default);

    private static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().ToDictionary(child => child.Name, child => ValueOf(child.Value)),
        JsonValueKind.Array => element.EnumerateArray().Select(ValueOf).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };
}
