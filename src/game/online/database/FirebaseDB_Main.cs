using System.Globalization;

namespace Orbtrail.Online;

/// <summary>Hears how far a download or an upload has come: the record just handled, the fraction done, and any error.</summary>
public delegate void RecordProgress(FirebaseDictionalizer? record, float fraction, Exception? error);

/// <summary>The game's way into the cloud database: the player's records, single values, and plain references.</summary>
public static partial class FirebaseDB_Main
{
    public const string rootDirectory = DatabaseRoots.Users + "/";

    public static IDatabaseClient dbRealtime => Cloud.Database;

    /// <summary>The signed-in player's subtree, ending in a slash.</summary>
    internal static string PlayerPath => $"{rootDirectory}{DatabasePath.EscapeKey(FirebaseAuth.UID)}/";

    /// <summary>Makes the client now, rather than at its first use.</summary>
    public static void Init() => _ = dbRealtime;

    /// <summary>Fills the records one after another, and stops at the first read that fails or after a sign-out.</summary>
    public static async Task LoadAllFiles(List<FirebaseDictionalizer?>? records, RecordProgress? loadProgress)
    {
        if (FirebaseAuth.UID == "")
        {
            const string NoPlayer = "Loading not possible due to empty UID";
            Log.Error(NoPlayer);
            loadProgress?.Invoke(null, 0, new InvalidOperationException(NoPlayer));
            return;
        }

        if (Usable(records, "Loading", loadProgress) is not { } files)
            return;

        Log.Info("Attempting to Download All Files");
        loadProgress?.Invoke(null, 0, null);
        var (player, playerPath) = (Cloud.Auth.CurrentUser, PlayerPath);
        foreach (var (index, record) in files.Index())
        {
            var error = await Fill(record, playerPath + record.GetFullPath(), player);
            if (GameAPI.HasSignedOut(player))
            {
                Log.Info("The download ends, since its player has signed out.");
                return;
            }

            loadProgress?.Invoke(record, (index + 1f) / files.Length, error);
            if (error != null)
            {
                Log.Error(error.ToString());
                return;
            }
        }

        FirebaseAuth.successfullyLoggedIn = true;
    }

    /// <summary>
    /// Fills a record of the signed-in player again, where the call was made, once the read is in. A failed read, or one that
    /// outlasted the player, leaves it as it was.
    /// </summary>
    public static async Task<bool> Reload(FirebaseDictionalizer record)
    {
        var player = Cloud.Auth.CurrentUser;
        if (FirebaseAuth.UID == "")
            return false;

        var (value, error) = await TryRead(PlayerPath + record.GetFullPath());
        if (error != null)
            Log.Warning($"The {record.keyName} could not be read again: {error.Message}");
        else if (!GameAPI.HasSignedOut(player) && value is Dictionary<string, object?> map)
            record.Load(map);
        return error == null;
    }

    /// <summary>Reads one value of the player's subtree. The result comes off the main thread, also for a failed read.</summary>
    public static async Task LoadField(string path, Action<object?, Exception?> result)
    {
        if (FirebaseAuth.UID == "")
        {
            result(null, new InvalidOperationException("LoadField not possible due to empty UID."));
            return;
        }

        var (value, error) = await TryRead(PlayerPath + path).ConfigureAwait(false);
        result(value, error);
    }

    public static async Task<string?> LoadOldVersionUserName() => (await ReadOldProfile("username")).Text;

    /// <summary>The number of a <see cref="Flag"/>.</summary>
    public static async Task<int> LoadOldVersionUserCountry()
    {
        if ((await ReadOldProfile("flag")).Text is not { } text)
            return (int)Flag.NewZealand;
        return int.TryParse(text, CultureInfo.InvariantCulture, out var country) ? country : 0;
    }

    public static DatabaseReference GetRealtimeReference(string path) => dbRealtime.GetReference(path);

    /// <summary>The child of a node for a player, by default the signed-in one.</summary>
    public static DatabaseReference? GetRealtimeUIDReference(string path, string? uid)
    {
        var key = string.IsNullOrEmpty(uid) ? FirebaseAuth.UID : uid;
        if (key != "")
            return GetRealtimeReference(path).Child(key);

        Log.Error("Not Authenticated Unable to Get Database Reference");
        return null;
    }

    /// <summary>A read that comes back after its player signed out fills nothing: the records may be the next one's.</summary>
    private static async Task<Exception?> Fill(FirebaseDictionalizer record, string path, ICloudUser? player)
    {
        var (value, error) = await TryRead(path).ConfigureAwait(false);
        if (error == null && !GameAPI.HasSignedOut(player))
            record.Load(value as Dictionary<string, object?>);
        return error;
    }

    private static async Task<(object? Value, Exception? Error)> TryRead(string path)
    {
        try
        {
            return ((await GetRealtimeReference(path).GetValue().ConfigureAwait(false)).Value, null);
        }
        catch (Exception failure) when (!App.Stopping.IsCancellationRequested)
        {
            return (null, failure);
        }
    }

    private static Task<DataSnapshot> ReadOldProfile(string key) =>
        GetRealtimeReference(DatabaseRoots.UsersPublic).Child(FirebaseAuth.UID).Child(key).GetValue();

    /// <summary>Drops the list's empty entries. When nothing is left to handle it reports that, and gives null.</summary>
    private static FirebaseDictionalizer[]? Usable(List<FirebaseDictionalizer?>? records, string action, RecordProgress? progress)
    {
        records?.RemoveAll(record => record == null);
        if (records is { Count: > 0 })
            return [.. records.OfType<FirebaseDictionalizer>()];

        progress?.Invoke(null, 0, new ArgumentException($"{action} list is {(records == null ? "null" : "empty")}."));
        return null;
    }
}
