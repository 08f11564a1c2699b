namespace Orbtrail.Engine;

/// <summary>An object or one of its components. Builders accept either, and mean the object.</summary>
public abstract class SceneItem
{
    private protected SceneItem()
    {
    }

    public Transform Transform => Owner.OwnTransform;

    /// <summary>The object's rectangle; only objects of the user interface have one.</summary>
    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>The object's name.</summary>
    public string Name
    {
        get => Owner.OwnName;
        set => Owner.OwnName = value;
    }

    /// <summary>The object itself, or the one that carries this component.</summary>
    internal abstract GameObject Owner { get; }

    internal bool Destroyed { get; private protected set; }

    /// <summary>The object's first component of the type, if any.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Owner.OwnComponents)
        {
            if (component is T wanted && !component.Destroyed)
                return wanted;
        }

        return null;
    }

    /// <summary>The object's first component of a type that it must have.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The components of the type on the object and below it, active or not, in drawing order.</summary>
    public IEnumerable<T> GetAll<T>() where T : class => ComponentsBelow<T>(Owner);

    /// <summary>The nearest component of the type on the object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Owner.Parent?.GetInParents<T>();

    /// <summary>It counts as missing from now on, and is taken apart at the end of the frame.</summary>
    public void Destroy()
    {
        if (Destroyed)
            return;

        MarkDestroyed();
        Owner.Engine.World.RemoveAtEndOfFrame(this);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal abstract void MarkDestroyed();

    private static IEnumerable<T> ComponentsBelow<T>(GameObject top) where T : class
    {
        foreach (var item in top.SelfAndDescendants())
        {
            foreach (var component in item.OwnComponents)
            {
                if (!component.Destroyed && component is T wanted)
                    yield return wanted;
            }
        }
    }

    internal abstract void TakeApart();
}
