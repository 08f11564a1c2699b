/*
 * Keeps progress dates and counters as reporting properties, and achievements and flags as two
 * dictionaries keyed by text. A property setter fills its backing field and then calls Report or
 * ReportNow, while dictionary writes go through SetEntry with SaveVariable. Achievement changes
 * should enter through SetAchievementProcess, which limits the value, stores it, informs the
 * service and then checks for the final achievement. Dates are stored as text and converted by
 * StoredText when they are read.
 */
using System.Globalization;

namespace Orbtrail.Data;

/// <summary>Dates and counters of the player's progress, achievements and once-only flags.</summary>
public sealed partial class GameSave() : FirebaseDictionalizer(null, null)
{
    /// <summary>
    /// The assignment inside the call stores the value before ReportNow receives it. The initial
    /// empty text goes straight to the backing field, so creating the record doesn't run the
    /// setter.
    /// </summary>
    [Dictionalizable] public string MusselLastRechargeTime { get; set => ReportNow(field = value); } = "";
    [Dictionalizable] public string LastDailyRewardTime { get; set => ReportNow(field = value); } = "";
    [Dictionalizable] public string SignUpDate { get; set => Report(field = value); } = "";
    [Dictionalizable] public int LastRateUpDaySinceSignUp { get; set => ReportNow(field = value); }
    [Dictionalizable] public string LastOnlineTime { get; set => ReportNow(field = value); } = "";
    [Dictionalizable] public string LastInGameTime { get; set => ReportNow(field = value); } = "";
    [Dictionalizable] public int ConsecutiveDaysPlayed { get; set => ReportNow(field = value); }
    [Dictionalizable] public int DailyRewardCounter { get; set => ReportNow(field = value); }
    [Dictionalizable] public string LastPlayedCharacter { get; set => Report(field = value); } = "";
    [Dictionalizable] public int QuitLoss_BattleP { get; set => Report(field = value); }
    [Dictionalizable] public int QuitLoss_PlayerP { get; set => Report(field = value); }
    [Dictionalizable] public string BpAmplifierExpiryTime { get; set => Report(field = value); } = "";
    /// <summary>
    /// Keyed by the name of the AchievementIds member, so renaming a member cuts it off from its
    /// stored progress.
    /// </summary>
    [Dictionalizable] private Dictionary<string, int> achievementProgress = [];
    [Dictionalizable] private Dictionary<string, bool> gameSaveFlags = [];

    public override string keyName => "gamesave";

    /// <summary>Reads as the present moment when no date is stored.</summary>
    public DateTime BPAmplifierExpireDate
    {
        // The fallback is worked out anew on each read and isn't stored, so two reads without a
        // date can differ slightly.
        get => StoredText.ToDate(BpAmplifierExpiryTime) ?? Time.Now.DateTime;
        set => BpAmplifierExpiryTime = value.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Counts up to the last stored in-game time, not up to today; Stats.DayPassedSinceSignUp does
    /// the latter.
    /// </summary>
    public int LastInGameDaySinceSignUp =>
        StoredText.DaysBetween(StoredText.ToDate(SignUpDate), StoredText.ToDate(LastInGameTime));

    /// <summary>
    /// The fallback serves only a missing key. A stored false comes back as false even when the
    /// fallback is true.
    /// </summary>
    public bool GetGameSaveFlags(string key, bool fallback) => gameSaveFlags.GetValueOrDefault(key, fallback);

    public void SetGameSaveFlags(string key, bool value) => SetEntry(gameSaveFlags, key, value, SaveVariable);

    public int GetAchievementProgress(string key, int fallback) => achievementProgress.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Stores the number as given. The limit to the valid range is applied in
    /// SetAchievementProcess, not here.
    /// </summary>
    public void SetAchievementProgress(string key, int value) => SetEntry(achievementProgress, key, value, SaveVariable);

    /// <summary>
    /// The exact comparison is enough for values written by SetAchievementProcess, because its
    /// clamp makes UNLOCK_PROCESS the highest one. A missing entry counts as 0.
    /// </summary>
    public bool IsAchievementUnlocked(AchievementIds id) => GetAchievementProgress($"{id}", 0) == AchievementInfo.UNLOCK_PROCESS;

    public void UnlockAchievement(AchievementIds id) => SetAchievementProcess(id, AchievementInfo.UNLOCK_PROCESS);

    /// <summary>Stores the progress, tells the achievements service, and grants the final achievement when it is due.</summary>
    public void SetAchievementProcess(AchievementIds id, int progress)
    {
        // Anything above UNLOCK_PROCESS becomes exactly that value, which both the equality test
        // for an unlock and the count below depend on.
        progress = Math.Clamp(progress, 0, AchievementInfo.UNLOCK_PROCESS);
        // Must come before the count, so that an achievement finished by this very call is
        // included.
        SetAchievementProgress($"{id}", progress);

        // Being signed out skips only the report to the service; the progress has been stored
        // already.
        if (Achievements.Service.IsSignedIn)
            Achievements.Service.ReportProgress(AchievementInfo.GetSocialAchievementId(id), progress);

        // The final achievement is due when it is the only one left. With 20 ids, 19 completed
        // gives 19 + 1 == 20, and it is unlocked through this same method. That inner call counts
        // 20, and 20 + 1 no longer matches, so the recursion ends there.
        var completed = achievementProgress.Values.Count(value => value == AchievementInfo.UNLOCK_PROCESS);
        if (completed + 1 == Enum.GetValues<AchievementIds>().Length && !IsAchievementUnlocked(AchievementIds.COMPLETIONIST))
            UnlockAchievement(AchievementIds.COMPLETIONIST);
    }
}
