namespace Orbtrail.Engine;

/// <summary>A scene that is ready to appear, and held back until it is let in.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, Func<IEnumerable<SceneItem>> build) => (Name, Build) = (name, build);

    public string Name { get; }

    internal Func<IEnumerable<SceneItem>> Build { get; }

    /// <summary>Lets the scene replace the active one at the end of the frame.</summary>
    public void Activate() => SceneDirector.LetIn(this);
}
