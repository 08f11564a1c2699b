namespace Orbtrail.Engine;

/// <summary>What the game can build: its scenes by name, and its templates by resource path.</summary>
public sealed class Catalog
{
    private readonly OrderedDictionary<string, Func<IEnumerable<SceneItem>>> scenes = [];
    private readonly OrderedDictionary<string, Func<SceneItem>> templates = [];

    public IReadOnlyCollection<string> SceneNames => scenes.Keys;

    public IReadOnlyCollection<string> TemplatePaths => templates.Keys;

    /// <summary>Adds a scene, given as a builder of its top-level objects.</summary>
    public void AddScene(string name, Func<IEnumerable<SceneItem>> build) => scenes.Add(name, build);

    public void AddTemplate(string path, Func<SceneItem> build) => templates.Add(path, build);

    internal Func<IEnumerable<SceneItem>> Scene(string name) =>
        scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\".");

    internal Func<SceneItem> Template(string path) =>
        templates.GetValueOrDefault(path) ?? throw new ArgumentException($"There is no template \"{path}\".");
}
