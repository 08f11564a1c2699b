using System.Reflection;
using System.Text.Json.Nodes;

namespace Orbtrail.Tests;

/// <summary>The game's content, and the source that refers to it.</summary>
internal static class ShippedContent
{
    private static readonly string repository = typeof(ShippedContent).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(entry => entry.Key == "RepositoryRoot").Value!;

    /// <summary>The code of each file that runs in the game.</summary>
    public static IReadOnlyList<SourceFile> Sources { get; } =
    [
        .. ((string[])["game", "services"])
            .Select(project => Path.Combine(repository, "src", project))
            .SelectMany(folder => Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories))
            .Select(file => new SourceFile(File.ReadAllText(file))),
    ];

    /// <summary>Every text in the data tables, with the name of the member that holds it.</summary>
    public static IReadOnlyList<(string Member, string Value)> TableEntries { get; } =
    [
        .. ((string[])["DataCollection", "GameData", "Sound"])
            .SelectMany(folder => Directory.GetFiles(Locate(folder), "*.json"))
            .SelectMany(file => Entries("", JsonNode.Parse(File.ReadAllText(file)))),
    ];

    public static string Locate(string path) => Path.Combine(repository, "content", path);

    private static IEnumerable<(string, string)> Entries(string member, JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(entry => Entries(entry.Key, entry.Value)),
        JsonArray items => items.SelectMany(item => Entries(member, item)),
        JsonValue value when value.TryGetValue(out string? text) => [(member, text)],
        _ => [],
    };
}
