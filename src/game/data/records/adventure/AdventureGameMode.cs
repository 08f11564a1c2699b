/*
 * Holds the availability, pass state and best results of one game mode, stored under the mode name
 * given to the constructor. The setters report every assignment without judging it, so choosing
 * the better result is left to the caller.
 */
namespace Orbtrail.Data;

/// <summary>The best results in one mode of an adventure.</summary>
public sealed class AdventureGameMode(string gameMode, FirebaseDictionalizer? parent, StoredField? holder)
    : FirebaseDictionalizer(parent, holder)
{
    [Dictionalizable] public bool IsPlayable { get; set => Report(field = value); }
    [Dictionalizable] public bool Passed { get; set => Report(field = value); }
    /// <summary>
    /// A lower score replaces a higher one if assigned; no comparison is made here.
    /// </summary>
    [Dictionalizable] public int Highscore { get; set => ReportNow(field = value); }
    [Dictionalizable] public int Stars { get; set => ReportNow(field = value); }
    /// <summary>
    /// Starts at 0, which a caller looking for the shortest time must tell apart from a real
    /// result.
    /// </summary>
    [Dictionalizable] public int ShortestPassTime { get; set => ReportNow(field = value); }

    public override string keyName => gameMode;
}
