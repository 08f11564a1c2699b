using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>The nodes of the tree that are stored whole, by path, because no rule looks inside them.</summary>
internal static class Documents
{
    public static int Write(Session session, string[] keys, JsonObject value)
    {
        session.ChangedNodes.Add(keys);
        return session.Execute(
            "REPLACE INTO documents VALUES (@path, @json)", new { path = DatabasePath.Join(keys), json = value.ToJsonString() });
    }

    public static JsonNode? Read(Session session, string[] keys)
    {
        // Every document lies at least two keys deep. "0" follows "/", so the range holds all that is below a node.
        var rows = session.Query<(string Path, string Json)>(
            "SELECT path, value FROM documents WHERE path = @branch OR (path > @branch || '/' AND path < @branch || '0')",
            new { branch = DatabasePath.Join(keys.Take(2)) });
        var tree = new JsonObject();
        foreach (var (path, json) in rows)
            JsonTree.Set(tree, DatabasePath.Split(path), JsonNode.Parse(json));
        return JsonTree.Get(tree, keys);
    }
}
