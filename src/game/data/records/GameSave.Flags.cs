/*
 * Turns a set of once-only flags into boolean properties that share the gameSaveFlags dictionary.
 * A property passes no key: the compiler supplies its own name through CallerMemberName, and
 * GetFlag or SetFlag forwards that name to GetGameSaveFlags or SetGameSaveFlags. The spelling of a
 * property is therefore part of the saved data, and renaming one makes it read false for a player
 * who had already set it.
 */
using System.Runtime.CompilerServices;

namespace Orbtrail.Data;

// The once-only flags. Each is stored under its own name, initial case included.
public sealed partial class GameSave
{
    public bool IsRateUsShown { get => GetFlag(); set => SetFlag(value); }
    public bool IsRateUsClicked { get => GetFlag(); set => SetFlag(value); }
    public bool IsDemoPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool EnhancerInfoPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool AdvancedTutorialPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool PVPTutorialPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsMainInteractiveTutorialPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsTutorialPlayedForFirstTime { get => GetFlag(); set => SetFlag(value); }
    public bool IsTutorialZeroPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsTutorialOnePlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsTutorialTwoPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsTutorialThreePlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsTutorialFourPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsTutorialFivePlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsTutorialSixPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsTutorialSevenPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsTutorialEightPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsStatsInstructionDisplayed { get => GetFlag(); set => SetFlag(value); }
    public bool isTakoStoryStartPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool isIkaStoryStartPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool isInkUpInteractiveTutorialPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsSorryPlayed { get => GetFlag(); set => SetFlag(value); }
    public bool IsCharacterUnlockedFirstTime { get => GetFlag(); set => SetFlag(value); }

    /// <summary>Not stored: the roll animation never plays.</summary>
    public bool playCharacterRollAnim { get => false; set { } }

    /// <summary>
    /// Inside an accessor the compiler fills in the property's name, so IsDemoPlayed looks up
    /// "IsDemoPlayed". Called from an ordinary method without a name, it would look up that
    /// method's name instead. A flag with no entry reads as false.
    /// </summary>
    private bool GetFlag([CallerMemberName] string name = "") => GetGameSaveFlags(name, false);

    /// <summary>
    /// The value comes first because the optional name must come last, which lets a setter pass the
    /// value alone.
    /// </summary>
    private void SetFlag(bool value, [CallerMemberName] string name = "") => SetGameSaveFlags(name, value);
}
