namespace Orbtrail.Data;

/// <summary>The signed-in player's four records, and the place where every change to them is heard.</summary>
public static class UserDataDictionary
{
    public delegate void UserDataChangedEvents(string key, object? value);

    /// <summary>Coins, gems, dollars or tickets were set.</summary>
    public static event Action OnCurrencyChanged
    {
        add => Current.CurrencyChanged += value;
        remove => Current.CurrencyChanged -= value;
    }

    /// <summary>Any field of any record was set.</summary>
    public static event UserDataChangedEvents OnUserDataChanged
    {
        add => Current.UserDataChanged += value;
        remove => Current.UserDataChanged -= value;
    }

    public static GameSave Gamesave => Record(ref Current.gameSave);

    /// <summary>Its first use asks the game server for the sign-up reward.</summary>
    public static Items Items => Record(ref Current.items);

    public static Settings Settings => Record(ref Current.settings);

    public static Stats Stats => Record(ref Current.stats);

    private static State Current => PerEngine<State>.Value;

    /// <summary>
    /// Resets the records and fills them from the database. A failed read comes as progress, and still ends it; a player who
    /// signs out before the download's turn ends it without reading, and one who signs out during it ends it where it is.
    /// </summary>
    public static async Task DownloadData(Action? onAllDone, Action<float, Exception?>? onProcess)
    {
        var player = Cloud.Auth.CurrentUser;
        FirebaseDB_Cache.EnableSaveCache(false);
        Gamesave.Load(null);
        Items.Load(null);
        Settings.Load(null);
        Stats.Load(null);

        // The resets above ask for the sign-up reward, whose answer the download must come after.
        var isRead = await BalanceQueue.ReadInTurn(() => FirebaseDB_Main.LoadAllFiles(
            [Gamesave, Items, Settings, Stats], (_, fraction, error) => onProcess?.Invoke(fraction, error)));

        // The sign-out has switched the cache off, and what the download was for is over.
        if (GameAPI.HasSignedOut(player))
            return;

        FirebaseDB_Cache.CleanCache();
        FirebaseDB_Cache.EnableSaveCache(true);
        if (isRead)
            onAllDone?.Invoke();
    }

    /// <summary>Applies the local effects of a change, then announces it.</summary>
    public static void OnValueChanged(string key, object? value)
    {
        switch (key)
        {
            case "musicEnabled":
                GameAudio.ResetMusicSettingsByUserData();
                break;
            case "soundEnabled":
                GameAudio.ResetSoundSettingByUserData();
                break;
            case "usd" or "gems" or "coins" or "totalTickets":
                Current.CurrencyChanged?.Invoke();
                break;
            case "noAds" when value is true:
                Gamesave.UnlockAchievement(AchievementIds.NO_ADS);
                break;
        }

        Current.UserDataChanged?.Invoke(key, value);
    }

    private static T Record<T>(ref T? record) where T : FirebaseDictionalizer, new()
    {
        if (record == null)
        {
            // Stored before the reset, whose hook may come back here.
            record = new T();
            record.Load(null);
        }

        return record;
    }

    private sealed class State
    {
        public GameSave? gameSave;
        public Items? items;
        public Settings? settings;
        public Stats? stats;
        public Action? CurrencyChanged;
        public UserDataChangedEvents? UserDataChanged;
    }
}
