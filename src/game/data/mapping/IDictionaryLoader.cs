namespace Orbtrail.Data;

/// <summary>Lets a node fill a collection without knowing the type of its children.</summary>
public interface IDictionaryLoader
{
    void Load(IDictionary<string, object?>? map);
}
