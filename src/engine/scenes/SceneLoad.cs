namespace Orbtrail.Engine;

/// <summary>A scene that is ready to appear, and held back until it is let in.</summary>
public sealed class SceneLoad
{
    private readonly Task? preparing;

    internal SceneLoad(string name, Plan plan) => (Name, Build, preparing) = (name, plan.Build, plan.Preparing);

    public string Name { get; }

    internal Func<IEnumerable<SceneItem>> Build { get; }

    /// <summary>What the scene reads and works out before it is built is done, if it needs anything.</summary>
    internal bool IsPrepared => preparing is null or { IsCompleted: true };

    /// <summary>Lets the scene replace the active one at the end of the frame, or of the first after it is prepared.</summary>
    public void Activate() => SceneDirector.LetIn(this);

    /// <summary>A scene's builder, and the work under way that it will take.</summary>
    internal readonly record struct Plan(Func<IEnumerable<SceneItem>> Build, Task? Preparing);
}
