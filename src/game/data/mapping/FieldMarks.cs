namespace Orbtrail.Data;

/// <summary>Marks a stored field, or a property with a backing field. Its key is its name with a small initial.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class FieldMark(string? key) : Attribute
{
    /// <summary>The database key, where it differs from the name.</summary>
    public string? Key => key;
}

/// <summary>A stored value: a boolean, integer, float or text, or a map from text to booleans, integers or texts.</summary>
public sealed class DictionalizableAttribute(string? key = null) : FieldMark(key);

/// <summary>A stored collection of child nodes.</summary>
public sealed class DictionalizeNodeAttribute() : FieldMark(null);

/// <summary>Says what the keys of a node collection stand for.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DictionalizeNodeKeyTypeAttribute(Type type) : Attribute
{
    public Type keyType => type;
}
