/*
 * Fills the drop-down with translated country names and flags, and stores the chosen country in
 * GameUser.User, where the registration later reads it. The drop-down knows only positions, so
 * flagList translates between them and the countries and must match the options in order.
 */
namespace Orbtrail.Accounts;

/// <summary>The wizard's second step: the country, which decides the player's flag and region.</summary>
public sealed class UserCountryDropdown : Component
{
    private static readonly Flag[] firstCountries = [Flag.SouthKorea, Flag.NewZealand, Flag.UnitedStatesOfAmerica];

    public Dropdown dropdownCountry = null!;
    public Image imageFlag = null!;

    /// <summary>The countries in the drop-down's order.</summary>
    public List<Flag> flagList = [];

    public Flag selection
    {
        set
        {
            // A country missing from the list, such as NAFlag, gives -1 and is raised to 0, the
            // first entry. The loader is then called directly, so the stored country and the
            // picture follow even if the drop-down's value didn't change.
            dropdownCountry.Value = Math.Max(0, flagList.IndexOf(value));
            DropdownCountryFlagLoad(dropdownCountry.Value);
        }
    }

    public void DropdownCountryFormat()
    {
        // Union keeps the first occurrence of each value, so the three chosen countries lead and
        // aren't repeated among the rest, which follow in the order of their enum values.
        flagList = [.. firstCountries.Union(Enum.GetValues<Flag>()).Where(flag => flag != Flag.NAFlag)];
        dropdownCountry.Options = [.. flagList.Select(flag =>
            new DropdownOption(LanguageManager.GetText(flag.ToString()), NetworkUtils.GetCountry(flag)))];
    }

    public void DropdownCountryFlagLoad(int index)
    {
        // An index outside the list leaves the stored country as it was, and the picture is drawn
        // from that.
        if (index >= 0 && index < flagList.Count)
            GameUser.User.country = flagList[index];
        imageFlag.Sprite = NetworkUtils.GetCountry(GameUser.User.country);
    }

    protected override void OnCreate()
    {
        dropdownCountry.Changed += DropdownCountryFlagLoad;
        // The list must be built before the selection is set, because the setter searches it; in
        // an empty list it would find nothing.
        DropdownCountryFormat();
        selection = GameUser.User.country;
    }

    protected override void OnDestroy() => dropdownCountry.Changed -= DropdownCountryFlagLoad;
}
