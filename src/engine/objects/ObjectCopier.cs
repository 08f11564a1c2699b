using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>Copies one object tree. Only public state is copied, so private state starts afresh.</summary>
internal sealed class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, Member[]> members = new();

    /// <summary>Every component has this switch, so it is copied directly rather than through reflection.</summary>
    private static readonly Member enabled = new(
        component => ((Component)component).Enabled,
        (component, value) => ((Component)component).Enabled = (bool)value!);

    /// <summary>
    /// The copier that the last copy on this thread used, whose table has grown to a tree's size: made anew for each copy,
    /// the table grew five or six times over for each of a list's hundred rows, and made more garbage than the rows.
    /// </summary>
    [ThreadStatic]
    private static ObjectCopier? spare;

    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);

    /// <summary>Copies with the spare copier of this thread, or with a new one while that is busy.</summary>
    public static T CopyOf<T>(T item) where T : SceneItem
    {
        var copier = spare ?? new ObjectCopier();
        spare = null;
        try
        {
            return copier.Copy(item);
        }
        finally
        {
            copier.counterparts.Clear();
            spare = copier;
        }
    }

    private T Copy<T>(T item) where T : SceneItem
    {
        CopyTree(item.Owner);
        foreach (var (original, copy) in counterparts)
        {
            if (original is not Component)
                continue;
            foreach (var member in members.GetOrAdd(original.GetType(), MembersOf))
                member.Set(copy, Translate(member.Get(original)));
        }

        return (T)counterparts[item];
    }

    private static Member[] MembersOf(Type type) =>
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => !field.IsInitOnly)
            .Select(field => new Member(field.GetValue, field.SetValue)),
        .. type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property => property.GetGetMethod() != null && property.GetSetMethod() != null)
            .Where(property => property.DeclaringType != typeof(SceneItem))
            .Select(property => property.DeclaringType == typeof(Component) && property.Name == nameof(Component.Enabled)
                ? enabled
                : BackingField(property) is { } field
                    ? new Member(field.GetValue, field.SetValue)
                    : Accessors(property)),
    ];

    /// <summary>
    /// The kinds of value whose accessors are called through delegates as well. Each is named here, so that the shared code
    /// that serves it is compiled ahead with the game rather than when a template is first copied.
    /// </summary>
    private static readonly Dictionary<Type, MethodInfo> values = new Func<PropertyInfo, Member>[]
    {
        Values<Component, bool>, Values<Component, byte>, Values<Component, int>, Values<Component, float>,
        Values<Component, double>, Values<Component, Vector2>, Values<Component, SKColor>,
    }.ToDictionary(factory => factory.Method.GetGenericArguments()[1], factory => factory.Method.GetGenericMethodDefinition());

    /// <summary>
    /// Calls a property's own accessors through delegates made once for each, as reflection calling each as it is cost a
    /// list's hundred rows most of their copy. One code serves all those of a text, a picture or another object, and one
    /// each kind of value above; an enumeration goes as the number that it is. Reflection still calls the rest.
    /// </summary>
    private static Member Accessors(PropertyInfo property)
    {
        var (owner, kind) = (property.DeclaringType!, property.PropertyType);
        if (kind.IsEnum)
            kind = Enum.GetUnderlyingType(kind);
        var factory = owner.IsValueType ? null
            : !kind.IsValueType ? typeof(ObjectCopier).GetMethod(nameof(Objects), BindingFlags.Static | BindingFlags.NonPublic)
            : values.GetValueOrDefault(kind);
        return factory != null
            ? (Member)factory.MakeGenericMethod(owner, kind).Invoke(null, [property])!
            : new Member(property.GetValue, property.SetValue);
    }

    private static Member Objects<TOwner, TValue>(PropertyInfo property)
        where TOwner : class
        where TValue : class?
    {
        var get = property.GetGetMethod()!.CreateDelegate<Func<TOwner, TValue>>();
        var set = property.GetSetMethod()!.CreateDelegate<Action<TOwner, TValue>>();
        return new Member(owner => get((TOwner)owner), (owner, value) => set((TOwner)owner, (TValue)value!));
    }

    private static Member Values<TOwner, TValue>(PropertyInfo property)
        where TOwner : class
        where TValue : struct
    {
        var get = property.GetGetMethod()!.CreateDelegate<Func<TOwner, TValue>>();
        var set = property.GetSetMethod()!.CreateDelegate<Action<TOwner, TValue>>();
        return new Member(owner => get((TOwner)owner), (owner, value) => set((TOwner)owner, (TValue)value!));
    }

    /// <summary>
    /// The field behind an automatic property, which holds the same and is far cheaper to reach: calling an accessor
    /// through reflection costs the runtime a stub to compile for each, which made the first copies of a list's rows
    /// or of a dialog hold up their frame.
    /// </summary>
    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.GetGetMethod()!.IsDefined(typeof(CompilerGeneratedAttribute)) &&
        property.GetSetMethod()!.IsDefined(typeof(CompilerGeneratedAttribute))
            ? property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)
            : null;

    private GameObject CopyTree(GameObject original)
    {
        var copy = new GameObject(original.Name, original.Transform.Copy()) { Tag = original.Tag };
        copy.SetActive(original.Active);
        counterparts[original] = copy;
        counterparts[original.Transform] = copy.Transform;

        // A tree that was destroyed in this frame can still be copied whole.
        foreach (var component in original.OwnComponents)
        {
            if (original.Destroyed || !component.Destroyed)
                counterparts[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        }

        foreach (var child in original.OwnChildren)
        {
            if (original.Destroyed || !child.Destroyed)
                CopyTree(child).SetParent(copy);
        }

        return copy;
    }

    private object? Translate(object? value) => value switch
    {
        null or string or ValueType => value,
        SceneItem or Transform => counterparts.GetValueOrDefault(value, value),
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Retarget)]),
        SceneItem[] items => Fill((IList)items.Clone()),
        IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
            Fill((IList)Activator.CreateInstance(list.GetType(), list)!),
        _ => value,
    };

    private IList Fill(IList list)
    {
        for (var i = 0; i < list.Count; i++)
            list[i] = Translate(list[i]);
        return list;
    }

    private Delegate Retarget(Delegate handler) =>
        handler.Target != null && counterparts.TryGetValue(handler.Target, out var target)
            ? Delegate.CreateDelegate(handler.GetType(), target, handler.Method)
            : handler;

    private sealed record Member(Func<object, object?> Get, Action<object, object?> Set);
}
