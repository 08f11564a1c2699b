/*
 * Stores the player's options, selected cosmetics and account details as simple values that report
 * when set. Language and UserFlag are typed views over stored enum names, and Region is derived
 * from the flag. FlipNegateX and LanMusicIndex are further ways to reach LeftHandEnabled and
 * SelectedMusicTrack, so a change through either name shows in both.
 */
namespace Orbtrail.Data;

/// <summary>The player's choices and account facts. It never holds a password.</summary>
public sealed class Settings() : FirebaseDictionalizer(null, null)
{
    [Dictionalizable] public bool MusicEnabled { get; set => ReportNow(field = value); }
    [Dictionalizable] public bool SoundEnabled { get; set => ReportNow(field = value); }
    [Dictionalizable] public bool LeftHandEnabled { get; set => ReportNow(field = value); }
    [Dictionalizable] public bool InstructionDone { get; set => ReportNow(field = value); }
    [Dictionalizable] public float ControllerSensitivity { get; set => ReportNow(field = value); }
    [Dictionalizable] public string UserName { get; set => ReportNow(field = value); } = "";
    [Dictionalizable] public string DeviceID { get; set => ReportNow(field = value); } = "";
    [Dictionalizable("currentLeaguename")] public string CurrentLeagueName { get; set => ReportNow(field = value); } = "";
    [Dictionalizable] public string FacebookID { get; set => ReportNow(field = value); } = "";
    [Dictionalizable] public string Email { get; set => ReportNow(field = value); } = "";
    [Dictionalizable] public string Tutorial { get; set => ReportNow(field = value); } = "";
    /// <summary>
    /// Holds the name of a Flag member. UserFlag reads and writes it in typed form.
    /// </summary>
    [Dictionalizable] public string SelectedFlag { get; set => ReportNow(field = value); } = "";
    [Dictionalizable] public int SelectedMusicTrack { get; set => ReportNow(field = value); }
    [Dictionalizable] public int SelectedBackgroundImage { get; set => ReportNow(field = value); }
    [Dictionalizable] public int SelectedAvatar { get; set => ReportNow(field = value); }
    [Dictionalizable] public int SelectedTitle { get; set => ReportNow(field = value); }
    [Dictionalizable] public int SelectedBattleGrid { get; set => ReportNow(field = value); }
    [Dictionalizable] public int SelectedSwitcher { get; set => ReportNow(field = value); }
    [Dictionalizable] public int SelectedBubble { get; set => ReportNow(field = value); }
    [Dictionalizable] public int SelectedGameDuration { get; set => ReportNow(field = value); }
    [Dictionalizable] public int SelectedBattleEnhancer { get; set => ReportNow(field = value); }
    [Dictionalizable] public int SelectedBPAmplifier { get; set => ReportNow(field = value); }
    /// <summary>
    /// Private so that outside code goes through Language, which writes only text made from a
    /// LanguageId. It stays empty until a language is set or loaded, and HasSetupLanguage relies on
    /// that.
    /// </summary>
    [Dictionalizable("language")] private string LanguageName { get; set => Report(field = value); } = "";
    [Dictionalizable] public string SecondEmail { get; set => ReportNow(field = value); } = "";

    public override string keyName => "settings";

    public LanguageId Language
    {
        // English is passed as the value to use when the text gives no member, so this getter
        // can't show whether a choice was made.
        get => StoredText.ToMember(LanguageName, LanguageId.English);
        // The member's name is stored, not its number. Reordering LanguageId keeps old saves
        // readable, but renaming a member doesn't.
        set => LanguageName = $"{value}";
    }

    /// <summary>
    /// NAFlag stands in when the stored text gives no flag, so callers need no null check.
    /// </summary>
    public Flag UserFlag
    {
        get => StoredText.ToMember(SelectedFlag, Flag.NAFlag);
        set => SelectedFlag = $"{value}";
    }

    /// <summary>
    /// Worked out from the flag on each read and not stored, so it follows a change of SelectedFlag
    /// at once.
    /// </summary>
    public PlayerRegion Region => CountryToRegion.ToRegion(UserFlag);

    /// <summary>1 for the left hand, -1 for the right.</summary>
    public int FlipNegateX
    {
        get => LeftHandEnabled ? 1 : -1;
        // Only the sign matters: setting 5 reads back as 1, while 0 counts as the right hand and
        // reads back as -1.
        set => LeftHandEnabled = value > 0;
    }

    /// <summary>
    /// Has no storage of its own; setting it changes SelectedMusicTrack and reports under that
    /// property.
    /// </summary>
    public int LanMusicIndex
    {
        get => SelectedMusicTrack;
        set => SelectedMusicTrack = value;
    }

    /// <summary>
    /// Looks at the stored text, because Language gives English both for a player who chose it and
    /// for one who has chosen nothing.
    /// </summary>
    public bool HasSetupLanguage() => !string.IsNullOrWhiteSpace(LanguageName);
}
