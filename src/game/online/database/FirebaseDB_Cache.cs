using System.Text.Json;

namespace Orbtrail.Online;

/// <summary>
/// Collects changed values of the player's subtree and writes them together, shortly after the last change.
/// The component is the saver: it runs the timer, and lives in the current scene.
/// </summary>
public sealed class FirebaseDB_Cache : Component
{
    private const float SaveDelay = 0.5f;

    private static FirebaseDB_Cache inst => SingleInstance<FirebaseDB_Cache>.GetOrCreate(() =>
        new GameObject("FirebaseDB_CacheSaver").Spawn().Add(new FirebaseDB_Cache()));

    private static State Own => PerEngine<State>.Value;

    /// <summary>Puts a value into the cache, by its path below the player's subtree, and queues a save.</summary>
    public static void AddToCache(string? path, object? data)
    {
        if (data == null || string.IsNullOrEmpty(path) || !Own.enableCache)
            return;

        lock (Own.cacheLock)
        {
            TakeFor(Cloud.Auth.CurrentUser);
            Log.Info($"Added to Cache: {path} data : {Json(data)} Current Data : {Own.cache.Count} : {Json(Own.cache)}");
            Own.cache[path] = data;
        }

        if (Own.enableSave)
            QueueSave();
    }

    /// <summary>Restarts the save timer.</summary>
    public static void QueueSave()
    {
        inst.StopAllRoutines();
        if (Own.enableSave)
            inst.StartRoutine(SaveAfterDelay());
    }

    /// <summary>Writes the cache now. While another save runs, this only queues one, and does not call back.</summary>
    public static async Task SaveCache(Action<bool, Exception?>? onResult)
    {
        if (Own.isSaving)
        {
            QueueSave();
            return;
        }

        Own.isSaving = true;
        var player = Cloud.Auth.CurrentUser;
        try
        {
            if (MoveCacheToBackup())
            {
                await FirebaseDB_Main.SaveDictionary(FirebaseDB_Main.PlayerPath, Own.cacheBackup, FinishSave);
                return;
            }

            Own.isSaving = false;
            onResult?.Invoke(true, null);
        }
        catch (Exception failure) when (!App.Stopping.IsCancellationRequested)
        {
            RestoreFor(player);
            Own.isSaving = false;
            Log.Error(failure.ToString());
            DialogManager.Show(LanguageManager.GetText("CachedSaveError"), failure.Message);
            onResult?.Invoke(false, failure);
        }

        void FinishSave(bool success, Exception? error)
        {
            if (success)
                Own.cacheBackup.Clear();
            else
                RestoreFor(player);

            Log.Info("save finish");
            Own.isSaving = false;
            onResult?.Invoke(success, error);
        }
    }

    public static void CleanCache()
    {
        lock (Own.cacheLock)
        {
            Log.Info($"Clean cache : {Own.cache.Count} : {Json(Own.cache)}");
            Own.cache.Clear();
        }
    }

    /// <summary>Merges the backup back into the cache. A value that changed meanwhile wins.</summary>
    public static void RestoreCache()
    {
        lock (Own.cacheLock)
        {
            foreach (var (path, data) in Own.cacheBackup)
                Own.cache.TryAdd(path, data);
        }
    }

    /// <summary>Switching saves off cancels a queued save, but not a running one.</summary>
    public static void EnableSaveCache(bool enable)
    {
        Own.enableSave = enable;
        if (!enable)
            inst.StopAllRoutines();
    }

    public static void EnableCache(bool enable) => Own.enableCache = enable;

    public static void SaveCacheInternal() => SaveCache(null).Forget();

    protected override void OnPause(bool paused)
    {
        if (paused)
            QueueSave();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            QueueSave();
    }

    private static IEnumerator<Wait> SaveAfterDelay()
    {
        yield return Wait.Seconds(SaveDelay);
        SaveCacheInternal();
    }

    /// <summary>What failed to reach a player who has signed out since is dropped, since the next player would get it.</summary>
    private static void RestoreFor(ICloudUser? player)
    {
        lock (Own.cacheLock)
        {
            if (Cloud.Auth.CurrentUser != player)
            {
                Log.Info("The values of a failed save are dropped, since their player has signed out.");
                return;
            }

            TakeFor(player);
            RestoreCache();
        }
    }

    /// <summary>The cache holds the values of one player. Those of another, who is no longer signed in, are dropped.</summary>
    private static void TakeFor(ICloudUser? player)
    {
        if (Own.owner == player)
            return;
        if (Own.cache.Count > 0)
            Log.Info($"The cache drops {Own.cache.Count} values of a player who is no longer signed in.");
        Own.cache.Clear();
        Own.owner = player;
    }

    /// <summary>False when there is nothing to write.</summary>
    private static bool MoveCacheToBackup()
    {
        lock (Own.cacheLock)
        {
            TakeFor(Cloud.Auth.CurrentUser);
            Own.cacheBackup = new(Own.cache);
            if (Own.cache.Count == 0)
                return false;

            CleanCache();
            return true;
        }
    }

    private static string Json(object value) => JsonSerializer.Serialize(value, ContractJson.Wire);

    private sealed class State
    {
        public readonly Lock cacheLock = new();
        public readonly Dictionary<string, object?> cache = [];
        public Dictionary<string, object?> cacheBackup = [];

        /// <summary>The player whose values the cache holds.</summary>
        public ICloudUser? owner;
        public bool enableSave = true;
        public bool enableCache = true;
        public volatile bool isSaving;
    }
}
