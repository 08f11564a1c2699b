/*
 * Holds the player's balances, level stars, used promo codes and unlocks. Balance properties
 * report through ReportNow when assigned, and the setter methods for the private dictionaries pass
 * SaveVariableImmediately to SetEntry. The four power-ups can also be reached by enum value
 * through Stock, SetStock and AddStock, which work on those same properties. After defaults are
 * loaded on the main thread, CustomInitAfterLoadDefaults requests the sign-up reward and hands
 * over TakeCounts, which replaces six balances with the server's numbers.
 */
namespace Orbtrail.Data;

/// <summary>What the player owns. The server is the authority; the plain public fields only travel with the record.</summary>
public sealed class Items() : FirebaseDictionalizer(null, null)
{
    /// <summary>The stars of a level that was never opened.</summary>
    public const int NoStars = -1;

    [Dictionalizable] public int Coins { get; set => ReportNow(field = value); }
    [Dictionalizable] public int Gems { get; set => ReportNow(field = value); }
    [Dictionalizable] public float Usd { get; set => ReportNow(field = value); }
    [Dictionalizable] public int Experience { get; set => ReportNow(field = value); }
    [Dictionalizable] public int Levels { get; set => ReportNow(field = value); }
    [Dictionalizable] public int Potions { get; set => ReportNow(field = value); }
    [Dictionalizable] public int Arrows { get; set => ReportNow(field = value); }
    [Dictionalizable("icebergs")] public int IceBergs { get; set => ReportNow(field = value); }
    [Dictionalizable("fireballs")] public int FireBalls { get; set => ReportNow(field = value); }
    /// <summary>
    /// Maps a level's key to its stars. A missing key means something different from a stored 0,
    /// see GetStarsInLevel.
    /// </summary>
    [Dictionalizable] private Dictionary<string, int> levelUnlockData = [];
    [Dictionalizable] private Dictionary<string, bool> usedPromo = [];
    [Dictionalizable] public int Pearls { get; set => ReportNow(field = value); }
    /// <summary>
    /// These are fields without setters, so assigning one doesn't call ReportNow as assigning Coins
    /// does.
    /// </summary>
    [Dictionalizable] public int shells, mussels, stunnerBall, ironBall, colorEraserBall;
    [Dictionalizable] public bool NoAds { get; set => ReportNow(field = value); }
    [Dictionalizable] public bool starterBundle;
    [Dictionalizable] private Dictionary<string, int> battleEnhancerCount = [];
    /// <summary>
    /// Being public, this dictionary can be changed directly, and such a change doesn't pass
    /// through SetEntry.
    /// </summary>
    [Dictionalizable] public Dictionary<string, int> bpAmplifierCount = [];
    [Dictionalizable] private Dictionary<string, bool> characterUnlocked = [];
    [Dictionalizable] private Dictionary<string, bool> musicUnlocked = [];
    [Dictionalizable] public Dictionary<string, bool> stageUnlocked = [];
    [Dictionalizable] private Dictionary<string, bool> avatarUnlocked = [];
    [Dictionalizable] public Dictionary<string, bool> titleUnlocked = [], battleGridUnlocked = [];
    [Dictionalizable] public Dictionary<string, bool> switcherUnlocked = [], bubbleUnlocked = [];
    [Dictionalizable] public int vipLevel;
    [Dictionalizable] public string vipExpireTimeUTC = "", vipStartTimeUTC = "";

    public override string keyName => "items";

    /// <summary>How many of a power-up the player has; 0 for an unknown one.</summary>
    public int Stock(PowerUps powerUp) => powerUp switch
    {
        PowerUps.POTION => Potions,
        PowerUps.ARROWS => Arrows,
        PowerUps.ICEBERG => IceBergs,
        PowerUps.FIREBALL => FireBalls,
        _ => 0,
    };

    /// <summary>
    /// Each arm is an assignment that runs the property's setter, so the change is reported. A
    /// switch expression must yield a value, hence the discard and the 0 in the last arm, where an
    /// unknown power-up changes nothing. The count is stored without a range check.
    /// </summary>
    public void SetStock(PowerUps powerUp, int count) => _ = powerUp switch
    {
        PowerUps.POTION => Potions = count,
        PowerUps.ARROWS => Arrows = count,
        PowerUps.ICEBERG => IceBergs = count,
        PowerUps.FIREBALL => FireBalls = count,
        _ => 0,
    };

    /// <summary>A stock at the top of its range stays there, as on the server.</summary>
    public void AddStock(PowerUps powerUp, int count) => SetStock(powerUp, Amounts.Add(Stock(powerUp), count));

    /// <summary>
    /// A level with no entry gives -1, while one stored with no stars gives 0, so callers can tell
    /// the two apart.
    /// </summary>
    public int GetStarsInLevel(string level) => levelUnlockData.GetValueOrDefault(level, NoStars);

    /// <summary>
    /// No comparison with the earlier result is made here. Storing 1 after 3 asks for 1 to be kept,
    /// so a caller that wants the best result must compare first.
    /// </summary>
    public void SetStarsInLevel(string key, int stars) => SetEntry(levelUnlockData, key, stars, SaveVariableImmediately);

    /// <summary>
    /// A code without an entry gives the default of bool, false, and so counts as unused.
    /// </summary>
    public bool HasPromoUsed(string code) => usedPromo.GetValueOrDefault(code);

    public void SetPromoUsed(string code, bool used) => SetEntry(usedPromo, code, used, SaveVariableImmediately);

    public void SetBattleEnhancerCount(string key, int count) =>
        SetEntry(battleEnhancerCount, key, count, SaveVariableImmediately);

    public void SetAvatarUnlocked(string key, bool unlocked) => SetEntry(avatarUnlocked, key, unlocked, SaveVariableImmediately);

    /// <summary>
    /// The fallback is returned only when the character has no entry; a stored value takes
    /// precedence over it.
    /// </summary>
    public bool GetCharacterUnlocked(string key, bool fallback) => characterUnlocked.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Passes the value on without comparing it. SetCharacterUnlock is the variant that first
    /// checks whether anything changes.
    /// </summary>
    public void SetCharacterUnlocked(string key, bool unlocked) =>
        SetEntry(characterUnlocked, key, unlocked, SaveVariableImmediately);

    /// <summary>Reports only a real change. No pop-up is shown, whatever the last argument says.</summary>
    public void SetCharacterUnlock(CharacterID id, bool unlocked, bool displayAvatarUnlockPopup = false)
    {
        // A missing entry is read as locked, so locking a character that was never stored writes
        // nothing. Unlocking it compares false with true and goes on to store the entry.
        if (GetCharacterUnlocked($"{id}", false) != unlocked)
            SetCharacterUnlocked($"{id}", unlocked);
    }

    /// <summary>A character that is free from the start never counts as bought.</summary>
    public bool IsCharacterPurchased(CharacterID id) =>
        CharacterDataManager.Get(id)?.unlockType != CharacterUnlockType.UNLOCK_BY_DEFAULT && GetCharacterUnlocked($"{id}", false);

    public bool GetMusicUnlocked(string key, bool fallback) => musicUnlocked.GetValueOrDefault(key, fallback);

    public void SetMusicUnlocked(string key, bool unlocked) => SetEntry(musicUnlocked, key, unlocked, SaveVariableImmediately);

    /// <summary>
    /// Default tracks are available without any entry. For others the number is cast to MusicIds,
    /// so that its text matches the key that SetMusicUnlock writes.
    /// </summary>
    public bool IsMusicUnlocked(int id) => GameInfo.music.IsDefaultId(id) || GetMusicUnlocked($"{(MusicIds)id}", false);

    public void SetMusicUnlock(MusicIds id, bool unlocked) => SetMusicUnlocked($"{id}", unlocked);

    /// <summary>The reset inside a download's fill runs on a worker thread, and asks for nothing.</summary>
    protected override void CustomInitAfterLoadDefaults()
    {
        // The request isn't awaited, so this method returns before the reply has come. Code that
        // runs straight afterwards may still see the default balances.
        if (App.IsMainThread)
            GameAPI.SignUpReward(TakeCounts).Forget();
    }

    /// <summary>The server's balances, as the sign-up reward's reply gives them.</summary>
    internal void TakeCounts(UserItems counts)
    {
        // Holding the lock across all six assignments keeps other code that takes Filling from
        // seeing a mix of old and new balances. The setters run inside it, so ReportNow is called
        // with the lock held.
        lock (Filling)
        {
            // The counts are totals and replace the old values, so taking the same reply twice
            // doesn't add the reward twice.
            Coins = counts.coins;
            Gems = counts.gems;
            Potions = counts.potions;
            Arrows = counts.arrows;
            IceBergs = counts.icebergs;
            FireBalls = counts.fireballs;
        }
    }
}
