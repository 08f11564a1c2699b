namespace Orbtrail.Engine;

/// <summary>What the game can build: its scenes by name, and its templates by resource path.</summary>
public sealed class Catalog
{
    private readonly OrderedDictionary<string, Func<SceneLoad.Plan>> scenes = [];
    private readonly OrderedDictionary<string, Func<SceneItem>> templates = [];

    public IReadOnlyCollection<string> SceneNames => scenes.Keys;

    public IReadOnlyCollection<string> TemplatePaths => templates.Keys;

    /// <summary>Adds a scene, given as a builder of its top-level objects.</summary>
    public void AddScene(string name, Func<IEnumerable<SceneItem>> build) =>
        scenes.Add(name, () => new SceneLoad.Plan(build, Preparing: null));

    /// <summary>
    /// Adds a scene whose builder takes what <paramref name="prepare"/> reads and works out, such as a level's layout. That
    /// is done on another thread from the moment the change is asked for, while the last scene is still shown, so it must
    /// read nothing that the game changes.
    /// </summary>
    public void AddScene<T>(string name, Func<T> prepare, Func<T, IEnumerable<SceneItem>> build) => scenes.Add(name, () =>
    {
        var preparing = Task.Run(prepare);
        return new SceneLoad.Plan(() => build(preparing.GetAwaiter().GetResult()), preparing);
    });

    public void AddTemplate(string path, Func<SceneItem> build) => templates.Add(path, build);

    /// <summary>Prepares the scene here, and builds it.</summary>
    internal Func<IEnumerable<SceneItem>> Scene(string name) => Begin(name).Build;

    /// <summary>Begins to prepare the scene.</summary>
    internal SceneLoad.Plan Begin(string name) =>
        (scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\"."))();

    internal Func<SceneItem> Template(string path) =>
        templates.GetValueOrDefault(path) ?? throw new ArgumentException($"There is no template \"{path}\".");
}
