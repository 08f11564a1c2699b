/*
 * Works out how many level pages there are and draws the current one. ReSet walks the slots,
 * LevelIn turns each into a list index, and PlateOf turns the stored results into an index into
 * Stars. CalculateMain must run before ReSet, which compares CurrentPage with CountOfPages to
 * offer the next button.
 */
namespace Orbtrail.Menus;

// What a page shows. It follows from the stored results alone, whichever way the player came to it.
public sealed partial class InMenu
{
    public const int SlotsPerPage = 10;

    private const int MostStars = 3;
    private const int LockedPlate = 4;

    /// <summary>
    /// The result is the last page's index, not a count: 20 levels give 19 / 10 = 1, and 21 give 2.
    /// An empty list gives 0.
    /// </summary>
    public void CalculateMain() => CountOfPages = Math.Max(0, ListOfLevels.Length - 1) / SlotsPerPage;

    public void ReSet()
    {
        ButtonNext.GameObject.SetActive(CurrentPage < CountOfPages);
        ButtonBack.GameObject.SetActive(CurrentPage > 0);
        for (var slot = 0; slot < SlotsPerPage; slot++)
            ShowLevel(LevelIn(slot), SetOfPlates[slot], SetOfLevelText[slot]);
    }

    private static bool IsWon(string level) => Preferences.Has("0win" + level);

    private int LevelIn(int slot) => (CurrentPage * SlotsPerPage) + slot;

    private void ShowLevel(int index, Image plate, Label number)
    {
        var exists = !string.IsNullOrEmpty(ListOfLevels.ElementAtOrDefault(index));
        var look = exists ? PlateOf(index) : LockedPlate;
        plate.Sprite = Stars[look];
        plate.GameObject.SetActive(exists);
        plate.GetInParents<Button>()?.Interactable = look != LockedPlate;
        number.Text = $"{index + 1}";
        number.GameObject.SetActive(look != LockedPlate);
    }

    private int PlateOf(int index)
    {
        if (IsWon(ListOfLevels[index]))
            return Math.Clamp(Preferences.GetInt("0stars" + ListOfLevels[index]), 0, MostStars);

        // With threeActive at 3, a level with two unwon levels before it is open, and one with
        // three is locked.
        var openBefore = ListOfLevels.Take(index).Count(level => !string.IsNullOrEmpty(level) && !IsWon(level));
        return openBefore < threeActive ? 0 : LockedPlate;
    }
}
