using System.Collections;

namespace Orbtrail.Data;

/// <summary>A node of the player's data. Its marked fields travel to and from the database's nested maps.</summary>
public abstract partial class FirebaseDictionalizer(FirebaseDictionalizer? previousNode, StoredField? belonedDictionaryField)
{
    /// <summary>The node's key in the database tree.</summary>
    public abstract string keyName { get; }

    /// <summary>The children of each node collection, by the collection's name.</summary>
    public Dictionary<string, List<FirebaseDictionalizer>> nextNodes =>
        Fields.Where(stored => stored.IsNode).ToDictionary(stored => stored.Name, ChildrenIn);

    /// <summary>Held while loading. A download fills records on a worker thread, where a server reply could meet it.</summary>
    protected Lock Filling { get; } = new();

    private StoredField[] Fields => StoredField.Of(GetType());

    public static Dictionary<string, T> FromObjDictionary<T>(IDictionary map) => ValueKinds.ToMap<T>(map);

    public static Dictionary<string, object?> ToObjDictionary(IDictionary? map)
    {
        Dictionary<string, object?> copy = [];
        foreach (var key in map?.Keys ?? Array.Empty<object>())
        {
            if (map![key] is { } value)
                copy[ValueKinds.TextOf(key)] = value;
            else
                Log.Error($"Cannot convert  to object, key: {key}");
        }

        return copy;
    }

    /// <summary>The node's place below the player's root, ending in a slash.</summary>
    public string GetFullPath() =>
        previousNode?.GetFullPath() + (belonedDictionaryField is { } holder ? $"{holder.Name}/" : "") + $"{keyName}/";

    /// <summary>Resets every stored field. Child nodes are made anew, so references to the old ones go stale.</summary>
    public void LoadDefaults()
    {
        foreach (var stored in Fields)
            stored.Write(this, stored.HoldsCollection ? NewCollection(stored) : ValueKinds.EmptyValue(stored));
        CustomInitAfterLoadDefaults();
    }

    /// <summary>Resets the node, then fills it from the map, if there is one. It reports no change.</summary>
    public void Load(IDictionary<string, object?>? map)
    {
        lock (Filling)
        {
            LoadDefaults();
            if (map == null)
                return;

            var present = Fields.Where(stored => map.ContainsKey(stored.Name)).ToList();
            foreach (var stored in present.Where(stored => !stored.IsNode))
                LoadValue(stored, map[stored.Name]);
            foreach (var stored in present.Where(stored => stored.IsNode))
                LoadChildren(stored, map[stored.Name]);
        }
    }

    /// <summary>The node and all below it as a new nested map. Empty value maps are left out.</summary>
    public Dictionary<string, object?> SaveRecursively()
    {
        Dictionary<string, object?> map = [];
        foreach (var stored in Fields.Where(stored => !stored.IsNode))
        {
            ValueKinds.RequireStorable(stored);
            var value = ToDatabaseValue(stored.Read(this));
            if (value is not IDictionary { Count: 0 })
                map[stored.Name] = value;
        }

        foreach (var (name, children) in nextNodes)
            map[name] = children.ToDictionary(child => child.keyName, object? (child) => child.SaveRecursively());
        return map;
    }

    /// <summary>Runs at the end of every reset.</summary>
    protected virtual void CustomInitAfterLoadDefaults()
    {
    }

    private static object? ToDatabaseValue(object? value) => value is IDictionary map ? ToObjDictionary(map) : value;

    private object NewCollection(StoredField stored) => Activator.CreateInstance(stored.Type, this, stored)!;

    private void LoadValue(StoredField stored, object? value)
    {
        try
        {
            stored.Write(this, ValueKinds.ToFieldValue(stored, value));
        }
        catch (InvalidCastException failure)
        {
            Log.Error($"Failed to load downloaded data {keyName}/{stored.Name}\n{failure}");
        }
    }

    private void LoadChildren(StoredField stored, object? value)
    {
        // The database delivers a map with the keys 0, 1, 2... as a list.
        if (value is IList list)
            value = list.Cast<object?>().Index().ToDictionary(entry => ValueKinds.TextOf(entry.Index), entry => entry.Item);

        if (stored.Read(this) is not IDictionaryLoader collection)
            Log.Error($"Load from dictionary fail: Unknow target type {stored.Type}.");
        else if (value is IDictionary<string, object?> children)
            collection.Load(children);
        else
            Log.Error($"Load from dictionary fail: cannot convert {value?.GetType()} to Dictionary<string, object>.");
    }

    private List<FirebaseDictionalizer> ChildrenIn(StoredField stored)
    {
        if (!stored.HoldsCollection)
        {
            throw new NotSupportedException($"{stored.Name} marked as Dictionalize(FieldType.NODE) "
                + $"should be typeof(DictionaryOfDictionalizer<>) not {stored.Type}");
        }

        var collection = stored.Read(this) as IDictionary ?? throw new InvalidOperationException($"{stored.Name} cannot be null");
        return [.. collection.Values.Cast<FirebaseDictionalizer>()];
    }
}
