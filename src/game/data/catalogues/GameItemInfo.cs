namespace Orbtrail.Data;

/// <summary>A catalogue of items, read from a read-only data file on first use.</summary>
public abstract class GameItemInfo<TItem, TResource> where TItem : GameItemData where TResource : class
{
    public abstract string resourcePath { get; }

    /// <summary>While the file can't be opened, every use tries again and throws.</summary>
    public GameItemCollection data => field ??= ReadOnlyData<GameItemCollection>.Read(resourcePath);

    public TItem? GetItemDataById(int uniqueId) => data.items.Find(item => item.uniqueId == uniqueId);

    public bool IsDefaultId(int id) => GetItemDataById(id) is { unlockByDefault: true };

    public virtual bool IsOwnedItem(int uniqueId) => IsDefaultId(uniqueId);

    public List<int> GetAllUniqueIds() => IdsWhere(_ => true);

    public List<int> GetAllDefaultItemIntBasedIds() => IdsWhere(item => item.unlockByDefault);

    /// <summary>The id of any one of the free items.</summary>
    public int GetRandomDefaultIds() => Chance.Pick(GetAllDefaultItemIntBasedIds());

    public List<TItem> GetAllAvailableItemData() =>
        data.items.FindAll(item => item.unlockByDefault || IsOwnedItem(item.uniqueId));

    public List<TItem> GetAllPurchaseableItemData() => data.items.FindAll(item => item.virtualPrice > 0);

    public TResource? LoadResourceById(int uniqueId) =>
        GetItemDataById(uniqueId) is { } item ? LoadResourceByAssetPath<TResource>(item.assetPath) : null;

    /// <summary>A clip, a picture or a text; null when it is missing.</summary>
    public T? LoadResourceByAssetPath<T>(string assetPath) where T : class
    {
        var path = GamePath.AssetPathToResourcePath(assetPath);
        if (typeof(T) == typeof(AudioClip))
            return AudioClip.Load(path) as T;
        return typeof(T) == typeof(Sprite) ? Sprite.Find(path) as T : Resources.LoadText(path) as T;
    }

    protected List<int> IdsWhere(Func<TItem, bool> test) => [.. data.items.Where(test).Select(item => item.uniqueId)];

    /// <summary>The content of a catalogue's file.</summary>
    public sealed class GameItemCollection
    {
        public List<TItem> items = [];
    }
}
