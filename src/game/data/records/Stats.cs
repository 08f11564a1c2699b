/*
 * Gathers the player's results, shot counters, league scores and past opponents. Results per
 * character live in charactersStatsPVP, and the PvP totals are summed from it on each read rather
 * than stored. Opponents are kept in a dictionary used as a set, and special-ball counters can be
 * reached by text id. DayPassedSinceSignUp also needs the GameSave record, reached through
 * UserDataDictionary, because the sign-up date is stored there.
 */
namespace Orbtrail.Data;

/// <summary>The player's experience, results and counters. The plain public fields only travel with the record.</summary>
public sealed class Stats() : FirebaseDictionalizer(null, null)
{
    /// <summary>
    /// These ids must stay the same in GetSpecialBallUsedById and AddSpecialBallUsedById, and must
    /// match what callers pass, letter case included.
    /// </summary>
    private const string ColorEraserBallId = "Color_Eraser_Ball_Used";
    private const string IronBallId = "Iron_Ball_Used";
    private const string StunnerBallId = "Stunner_Ball_Used";

    /// <summary>
    /// No code in this class assigns the field; null! only quiets the compiler. The PvP totals and
    /// character lookups need it to be filled before they are used.
    /// </summary>
    [DictionalizeNode] private CharacterStatsDictionary charactersStatsPVP = null!;
    /// <summary>
    /// SetPlayedWithPlayer stores a user id as both key and value, so the dictionary serves as a
    /// set of opponents.
    /// </summary>
    [Dictionalizable] private Dictionary<string, string> listOpponentID = [];
    [Dictionalizable] public int playerPoints, localPvPMatches;
    [Dictionalizable] public int ItemsBougth { get; set => Report(field = value); }
    [Dictionalizable("xp")] public int XP { get; set => Report(field = value); }
    [Dictionalizable] public int Wins { get; set => Report(field = value); }
    [Dictionalizable("loses")] public int Lose { get; set => Report(field = value); }
    [Dictionalizable] public int LeagueWins { get; set => Report(field = value); }
    [Dictionalizable("leagueLoses")] public int LeagueLose { get; set => Report(field = value); }
    [Dictionalizable] public int leagueHighScore;
    [Dictionalizable] public int AllTimeHighScore { get; set => Report(field = value); }
    [Dictionalizable] public int allTimeHighBP;
    [Dictionalizable] public string AllTimeHighCharacter { get; set => Report(field = value); } = "";
    [Dictionalizable] private Dictionary<string, int> leagueHighScores = [];
    [Dictionalizable] public int TotalAdventureGames { get; set => Report(field = value); }
    /// <summary>
    /// The special-ball and shot counters call ReportNow, while most results above call Report.
    /// Keep that difference in mind when adding a counter.
    /// </summary>
    [Dictionalizable] public int FiredStunner { get; set => ReportNow(field = value); }
    [Dictionalizable] public int FiredIron { get; set => ReportNow(field = value); }
    [Dictionalizable] public int FiredColorEraserBall { get; set => ReportNow(field = value); }
    [Dictionalizable] public int FiredTotalShots { get; set => ReportNow(field = value); }
    [Dictionalizable] public int TotalTickets { get; set => Report(field = value); }

    [Dictionalizable]
    public int ink_Sequences, maximum_Chains, biggest_Combo, mostInkBubbles, puzzlesMinimumShots, battlesNoPower,
        shareScreenCount, inviteCount, fastestVictory, winStreak_Longest, winStreak_Current, mostBubblesRetained,
        totalMatches_Started, totalMatches_Completed, inkingSequencesTriggered, beenInked, techniques_ReboundSave,
        techniques_ReboundSuicide, techniques_ReboundInterception, techniques_ReboundCounter, techniques_BeenIntercepted,
        techniques_BeenCountered, superBubbleShot_Stunner, superBubbleShot_CannonBall, superBubbleShot_Eraser,
        superBubbleShot_RainbowTransformer, superBubbleShot_Virus, stunBreaks, biggestCombo_Ring, biggestCombo_Cross,
        biggestCombo_Bridge, biggestCombo_CrossBridge, publicMatch_currentLevel;

    public override string keyName => "stats";

    public CharacterID AllTimeBestCharacter
    {
        // UNKNOWN is passed as the value to use when no character name can be read.
        get => StoredText.ToMember(AllTimeHighCharacter, CharacterID.UNKNOWN);
        set => AllTimeHighCharacter = $"{value}";
    }

    /// <summary>
    /// Adds up the wins of all characters in the dictionary, so it can't drift from the separate
    /// records. With no characters the sum is 0.
    /// </summary>
    public int TotalPVPWins => charactersStatsPVP.Values.Sum(character => character.Win);

    public int TotalPVPLosses => charactersStatsPVP.Values.Sum(character => character.Loss);

    public int TotalPVPDraws => charactersStatsPVP.Values.Sum(character => character.Draw);

    /// <summary>Whole shots per game.</summary>
    public float AverageShots => TotalAdventureGames == 0 ? 0 : FiredTotalShots / TotalAdventureGames;

    /// <summary>
    /// Measures up to the present in UTC, so the result grows even when the player has been away.
    /// </summary>
    public int DayPassedSinceSignUp =>
        StoredText.DaysBetween(StoredText.ToDate(UserDataDictionary.Gamesave.SignUpDate), Time.UtcNow.UtcDateTime);

    public CharacterStats GetCharacterStats(CharacterID id) => charactersStatsPVP.Get(id);

    /// <summary>
    /// Does the same lookup as GetCharacterStats, so a change to one should be made to both.
    /// </summary>
    public CharacterStats GetCharacterPVPStats(CharacterID id) => charactersStatsPVP.Get(id);

    /// <summary>The character with the most battle points; the first of them on a tie.</summary>
    public CharacterStats? GetHighestRank() => charactersStatsPVP.Values.MaxBy(character => Math.Max(character.Bp, 0));

    /// <summary>
    /// A league without an entry gives 0, which can't be told from a stored score of 0.
    /// </summary>
    public int GetOldLeagueHighScore(string name) => leagueHighScores.GetValueOrDefault(name);

    public string GetListOpponentID(string key, string fallback) => listOpponentID.GetValueOrDefault(key, fallback);

    public void SetListOpponentID(string key, string? value)
    {
        // A null is ignored rather than stored, so an existing entry for the key stays as it was.
        if (value != null)
            SetEntry(listOpponentID, key, value, SaveVariableImmediately);
    }

    /// <summary>
    /// Empty text is the mark for a missing entry, so an opponent counts as met only when the
    /// stored value isn't empty.
    /// </summary>
    public bool HasPlayedWithPlayer(string userId) => GetListOpponentID(userId, "") != "";

    public void SetPlayedWithPlayer(string userId)
    {
        // Checking first avoids another immediate save when the same opponent is met again.
        if (!HasPlayedWithPlayer(userId))
            SetListOpponentID(userId, userId);
    }

    /// <summary>
    /// Repeated matches reuse the same key, so meeting A, B and A again gives 2.
    /// </summary>
    public int GetUniquePlayerCount() => listOpponentID.Count;

    /// <summary>
    /// An id that matches none of the three constants gives 0 instead of failing.
    /// </summary>
    public int GetSpecialBallUsedById(string id) => id switch
    {
        ColorEraserBallId => FiredColorEraserBall,
        IronBallId => FiredIron,
        StunnerBallId => FiredStunner,
        _ => 0,
    };

    public void AddSpecialBallUsedById(string id, int addition)
    {
        // The additions run through the property setters, so a matched counter is reported. An
        // unknown id changes no counter and raises no error.
        if (id == ColorEraserBallId)
            FiredColorEraserBall += addition;
        else if (id == IronBallId)
            FiredIron += addition;
        else if (id == StunnerBallId)
            FiredStunner += addition;
        // Stands outside the branches, so it is logged for an unknown id too.
        Log.Info("Special Ball being set");
    }

    /// <summary>Keeps nothing: the game server holds the profile's match history.</summary>
    public void Update_ProfileRecord(int gameResult, float gameTime, int bubblesRetained)
    {
    }
}
