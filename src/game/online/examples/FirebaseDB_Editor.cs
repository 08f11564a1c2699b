/*
 * Keeps one set of sample records per engine, in a State that the static properties read and
 * write. Init makes gamesave, items and stats at their defaults and puts test values into the last
 * two. TestFirebaseAppStartup uploads the records as they stand at the click, and a record not yet
 * set is null.
 */
namespace FirebaseExamples;

/// <summary>The records that the database test scene uploads. All are unset until <see cref="Init"/>.</summary>
public static class FirebaseDB_Editor
{
    public static GameSave? gamesave { get => Own.Gamesave; set => Own.Gamesave = value; }

    public static Items? items { get => Own.Items; set => Own.Items = value; }

    public static Settings? settings { get => Own.Settings; set => Own.Settings = value; }

    public static Stats? stats { get => Own.Stats; set => Own.Stats = value; }

    public static T_TestNode? testNode { get => Own.TestNode; set => Own.TestNode = value; }

    public static bool isInit => Own.IsInit;

    private static State Own => PerEngine<State>.Value;

    public static void Init()
    {
        if (isInit)
        {
            Log.Info("FirebaseDB_Editor.items already Init!");
            return;
        }

        Log.Info("FirebaseDB_Editor.items Initialized");
        gamesave = AtDefaults<GameSave>();
        items = AtDefaults<Items>();
        stats = AtDefaults<Stats>();
        items.SetBattleEnhancerCount("test", 75839);
        items.SetAvatarUnlocked("2002222", true);
        stats.SetListOpponentID("userlllladsf", "fdasjfjewkl;ll");
        // Set last, so that an Init that throws midway can be run again; it then starts with new
        // records.
        Own.IsInit = true;
    }

    private static T AtDefaults<T>() where T : FirebaseDictionalizer, new()
    {
        var record = new T();
        // The same call that a download makes when the path holds no map.
        record.Load(null);
        return record;
    }

    private sealed class State
    {
        public GameSave? Gamesave;
        public Items? Items;
        public Settings? Settings;
        public Stats? Stats;
        public T_TestNode? TestNode;
        public bool IsInit;
    }
}
