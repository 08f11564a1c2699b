using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>Reads and writes JSON by a path of keys.</summary>
internal static class JsonTree
{
    public static JsonNode? Get(JsonNode? node, IEnumerable<string> keys) =>
        keys.Aggregate(node, (parent, key) => (parent as JsonObject)?[key]);

    /// <summary>Makes the nodes on the way where they are missing. Null removes the node.</summary>
    public static void Set(JsonObject root, ReadOnlySpan<string> keys, JsonNode? value)
    {
        foreach (string key in keys[..^1])
        {
            if (root[key] is not JsonObject child)
            {
                if (value is null)
                    return;
                root[key] = child = [];
            }

            root = child;
        }

        if (value is null)
            root.Remove(keys[^1]);
        else
            root[keys[^1]] = value.Parent is null ? value : value.DeepClone();
    }

    public static JsonObject Of<T>(IEnumerable<T> rows, Func<T, string> key, Func<T, JsonNode?> value) =>
        new(rows.Select(row => KeyValuePair.Create(key(row), value(row))));
}
