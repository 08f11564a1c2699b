namespace Orbtrail.Engine;

/// <summary>
/// A named node of the scene that carries components. A new object is outside the scene, and its components
/// sleep, until it is spawned or put under an object that is in the scene.
/// </summary>
public sealed class GameObject : SceneItem
{
    private readonly List<GameObject> children = [];
    private bool isRoot;

    public GameObject(string name, params ReadOnlySpan<Component> components) : this(name, new Transform()) =>
        this.With(components);

    public GameObject(string name, Transform transform)
    {
        OwnName = name;
        OwnTransform = transform;
        transform.AttachTo(this);
    }

    public string? Tag { get; set; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => children;

    /// <summary>The object's own switch.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>In the scene, and active along with all its parents.</summary>
    public bool ActiveInScene { get; private set; }

    internal GameEngine Engine { get; } = GameEngine.Current;

    internal string OwnName { get; set; }

    internal Transform OwnTransform { get; }

    internal List<Component> OwnComponents { get; } = [];

    internal List<GameObject> OwnChildren => children;

    internal bool SurvivesScenes { get; private set; }

    /// <summary>Left out of the picture and of the pointer's way until its pictures are painted (<see cref="PaintedFirst"/>).</summary>
    internal bool IsHeld { get; set; }

    internal override GameObject Owner => this;

    /// <summary>The first active object of that name.</summary>
    public static GameObject? Find(string name) => FindAmong(GameEngine.Current.World.Roots, name);

    /// <summary>The components of the type on all active objects.</summary>
    public static IEnumerable<T> FindAll<T>() where T : Component => FindAmong<T>(GameEngine.Current.World.Roots);

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        OwnComponents.Add(component);
        component.Wake();
        component.Refresh();
        return component;
    }

    /// <summary>Puts the object into the scene, at the top level.</summary>
    public GameObject Spawn()
    {
        MakeRoot();
        RefreshActivity([this]);
        return this;
    }

    /// <summary>Spawns the object and keeps it through scene changes.</summary>
    public GameObject SurviveScenes()
    {
        SurvivesScenes = true;
        return isRoot ? this : Spawn();
    }

    /// <summary>Makes the object the last child of <paramref name="parent"/>, keeping its local place.</summary>
    public void SetParent(SceneItem parent)
    {
        Detach();
        Parent = parent.Owner;
        Parent.children.Add(this);
        Parent.Transform.ContentChanged();
        if (Parent.Destroyed)
            Destroy();
        else if (ActiveInScene != ShouldBeActive)
            RefreshActivity([this]);
    }

    public void SetActive(bool active)
    {
        if (Active == active)
            return;

        Active = active;
        Parent?.Transform.ContentChanged();
        RefreshActivity([this]);
    }

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    /// <summary>The object, then each child's own, depth first in drawing order.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        // One walk for the whole tree rather than an iterator for each object, which made garbage of every query.
        yield return this;
        var levels = new List<GameObject>.Enumerator[8];
        levels[0] = children.GetEnumerator();
        for (var depth = 0; depth >= 0;)
        {
            if (!levels[depth].MoveNext())
            {
                depth--;
                continue;
            }

            var child = levels[depth].Current;
            yield return child;
            if (++depth == levels.Length)
                Array.Resize(ref levels, 2 * depth);
            levels[depth] = child.children.GetEnumerator();
        }
    }

    /// <summary>Objects that appear together are all created before any is enabled, so they can find each other.</summary>
    internal static void RefreshActivity(ReadOnlySpan<GameObject> objects)
    {
        List<Component> affected = [];
        foreach (var item in objects)
            item.UpdateActivity(affected);
        affected.ForEach(static component => component.Wake());
        affected.ForEach(static component => component.Refresh());
    }

    internal void MakeRoot()
    {
        Detach();
        isRoot = true;
        Engine.World.Roots.Add(this);
    }

    internal override void MarkDestroyed()
    {
        Destroyed = true;
        OwnComponents.ForEach(static component => component.MarkDestroyed());
        children.ForEach(static child => child.MarkDestroyed());
    }

    internal override void TakeApart()
    {
        ActiveInScene = false;
        foreach (var component in OwnComponents.ToArray())
            component.TakeApart();
        while (children.Count > 0)
            children[^1].TakeApart();
        Detach();
    }

    private bool ShouldBeActive => Active && !Destroyed && (Parent?.ActiveInScene ?? isRoot);

    private static GameObject? FindAmong(List<GameObject> objects, string name)
    {
        foreach (var item in objects)
        {
            if (item.Active && !item.Destroyed && (item.Name == name ? item : FindAmong(item.children, name)) is { } found)
                return found;
        }

        return null;
    }

    private static IEnumerable<T> FindAmong<T>(List<GameObject> roots) where T : Component
    {
        foreach (var root in roots)
        {
            foreach (var found in root.GetAll<T>())
            {
                if (found.GameObject.ActiveInScene)
                    yield return found;
            }
        }
    }

    private void UpdateActivity(List<Component> affected)
    {
        if (ActiveInScene == ShouldBeActive)
            return;

        ActiveInScene = !ActiveInScene;
        Transform.Settle();
        affected.AddRange(OwnComponents);
        foreach (var child in children)
            child.UpdateActivity(affected);
    }

    private void Detach()
    {
        if (isRoot)
            Engine.World.Roots.Remove(this);
        Parent?.children.Remove(this);
        Parent?.Transform.ContentChanged();
        Parent = null;
        isRoot = false;
    }
}
