namespace Orbtrail.Data;

/// <summary>The child nodes in one field of a node, by their keys.</summary>
public abstract class DictionaryOfDictionalizer<T> : Dictionary<string, T>, IDictionaryLoader where T : FirebaseDictionalizer
{
    protected readonly FirebaseDictionalizer owner;
    protected readonly StoredField fieldInfo;

    protected DictionaryOfDictionalizer(FirebaseDictionalizer owner, StoredField fieldInfo)
    {
        this.owner = owner;
        this.fieldInfo = fieldInfo;
        LoadDefault();
        foreach (var child in Values)
            child.Load(null);
    }

    /// <summary>Fills the children that exist. Entries under other keys are ignored.</summary>
    public virtual void Load(IDictionary<string, object?>? map)
    {
        foreach (var (key, child) in this)
        {
            if (map != null && map.TryGetValue(key, out var value) && value != null)
                child.Load(ValueKinds.As<IDictionary<string, object?>>(value));
        }
    }

    /// <summary>Adds the default children.</summary>
    public abstract void LoadDefault();

    protected T GetOrAdd(string key, Func<T> create) => TryGetValue(key, out var child) ? child : this[key] = create();
}
