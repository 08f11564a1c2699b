namespace Orbtrail.Online;

// Writing. The game server keeps the player's records, so the back end refuses these unless its operator allows them.
public static partial class FirebaseDB_Main
{
    /// <summary>One multi-path update. A refusal is reported at once, and the update's end off the main thread.</summary>
    public static async Task SaveDictionary(
        string? fullPath, IReadOnlyDictionary<string, object?>? data, Action<bool, Exception?>? onResult)
    {
        if (FirebaseAuth.UID == "")
            Refuse("empty UID");
        else if (string.IsNullOrEmpty(fullPath))
            Refuse("empty path");
        else if (data == null)
            Refuse("null data");
        else if (data.Count == 0)
            onResult?.Invoke(true, new ArgumentException("Nothing to save."));
        else
            await Report(GetRealtimeReference(fullPath).UpdateChildren(data), onResult).ConfigureAwait(false);

        void Refuse(string reason) =>
            onResult?.Invoke(false, new InvalidOperationException($"SaveDictionary not possible due to {reason}."));
    }

    /// <summary>Writes the records one after another, and stops at the first that fails.</summary>
    public static async Task SaveAllFiles(List<FirebaseDictionalizer?>? records, RecordProgress? saveProgress)
    {
        if (Usable(records, "Saving", saveProgress) is not { } files)
            return;

        foreach (var (index, record) in files.Index())
        {
            var saved = false;
            await SaveDictionary(PlayerPath + record.GetFullPath(), record.SaveRecursively(), (success, error) =>
            {
                saved = success;
                saveProgress?.Invoke(record, (index + 1f) / files.Length, error);
            });
            if (!saved)
                return;
        }
    }

    private static async Task Report(Task update, Action<bool, Exception?>? onResult)
    {
        await update.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        App.Stopping.ThrowIfCancellationRequested();
        Log.Info("SaveDictionary task done");
        onResult?.Invoke(update.IsCompletedSuccessfully, update.Exception?.InnerException);
    }
}
