using System.Diagnostics.CodeAnalysis;

namespace Orbtrail.Engine;

/// <summary>What can be asked of any object or component, present or not.</summary>
public static class SceneItemExtensions
{
    /// <summary>False for null and for anything that was destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneItem? item) => item is { Destroyed: false };

    /// <summary>Attaches components to the item's object.</summary>
    public static T With<T>(this T item, params ReadOnlySpan<Component> components) where T : SceneItem
    {
        foreach (var component in components)
            item.Owner.Add(component);
        return item;
    }

    /// <summary>Puts objects under the item's object; nulls are skipped.</summary>
    public static T Holding<T>(this T item, params IEnumerable<SceneItem?> children) where T : SceneItem
    {
        foreach (var child in children)
            child?.Owner.SetParent(item);
        return item;
    }

    public static T Named<T>(this T item, string name) where T : SceneItem
    {
        item.Name = name;
        return item;
    }

    /// <summary>Makes the item's object inactive.</summary>
    public static T Hidden<T>(this T item) where T : SceneItem
    {
        item.Owner.SetActive(false);
        return item;
    }

    /// <summary>
    /// Copies the item's object with its components and children, and returns the item's counterpart. Components copy
    /// their public fields and settable properties; references within the object point into the copy.
    /// The copy joins the scene once it gets a parent there, or by <see cref="GameObject.Spawn"/>.
    /// </summary>
    public static T Copy<T>(this T item) where T : SceneItem => ObjectCopier.CopyOf(item);
}
