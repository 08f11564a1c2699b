using System.Collections.Concurrent;
using System.Reflection;

namespace Orbtrail.Data;

/// <summary>One stored field of a node type. It is read and written directly, so loading never runs a setter.</summary>
public sealed class StoredField
{
    private const BindingFlags OwnMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, StoredField[]> tables = new();

    private readonly FieldInfo storage;

    private StoredField(MemberInfo member, FieldMark mark)
    {
        storage = member as FieldInfo
            ?? member.DeclaringType!.GetField($"<{member.Name}>k__BackingField", OwnMembers)
            ?? throw new NotSupportedException($"{member.Name} has no field to store.");
        MemberName = member.Name;
        Name = mark.Key ?? char.ToLowerInvariant(member.Name[0]) + member.Name[1..];
        IsNode = mark is DictionalizeNodeAttribute;
    }

    /// <summary>The database key.</summary>
    public string Name { get; }

    internal string MemberName { get; }

    internal bool IsNode { get; }

    internal Type Type => storage.FieldType;

    internal bool HoldsCollection => IsSubclassOfRawGeneric(typeof(DictionaryOfDictionalizer<>), Type);

    /// <summary>Whether a type, or one of its bases, is made from the generic definition.</summary>
    public static bool IsSubclassOfRawGeneric(Type generic, Type? type) =>
        type != null && type != typeof(object)
        && ((type.IsGenericType ? type.GetGenericTypeDefinition() : type) == generic
            || IsSubclassOfRawGeneric(generic, type.BaseType));

    /// <summary>The stored fields of a node type, in the order of their declaration.</summary>
    internal static StoredField[] Of(Type nodeType) => tables.GetOrAdd(nodeType, static type =>
    [
        .. from member in type.GetMembers(OwnMembers)
           let mark = member.GetCustomAttribute<FieldMark>()
           where mark != null
           select new StoredField(member, mark) into stored
           orderby stored.storage.MetadataToken
           select stored,
    ]);

    internal object? Read(FirebaseDictionalizer node) => storage.GetValue(node);

    internal void Write(FirebaseDictionalizer node, object value) => storage.SetValue(node, value);
}
