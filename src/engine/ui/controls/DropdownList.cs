using System.Globalization;

namespace Orbtrail.Engine;

/// <summary>The open list of a drop-down. Typing narrows it, and Enter takes the first option left.</summary>
public sealed class DropdownList : Component
{
    private readonly List<Button> rows = [];

    public ScrollView Scroll { get; set; } = null!;

    public InputField? Search { get; set; }

    /// <summary>Shown while no option matches the search.</summary>
    public GameObject? NoMatch { get; set; }

    /// <summary>Builds the row of an option; the flag marks the chosen one.</summary>
    public Func<DropdownOption, bool, Button> BuildRow { get; set; } = null!;

    internal Dropdown Dropdown { get; set; } = null!;

    /// <summary>Closes the list and leaves the choice as it was.</summary>
    public void Dismiss() => Dropdown.Choose(Dropdown.Value);

    protected override void OnStart()
    {
        foreach (var (index, option) in Dropdown.Options.Index())
        {
            var row = BuildRow(option, index == Dropdown.Value);
            row.Clicked += () => Dropdown.Choose(index);
            row.GameObject.SetParent(Scroll.Content.GameObject);
            rows.Add(row);
        }

        if (rows.ElementAtOrDefault(Dropdown.Value) is { } chosen)
            Scroll.Reveal(chosen);

        Search?.Changed += Narrow;
        Search?.Submitted += ChooseFirst;
        Search?.Focus();
    }

    private void Narrow(string search)
    {
        const CompareOptions loosely = CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace;
        foreach (var (row, option) in rows.Zip(Dropdown.Options))
            row.GameObject.SetActive(CultureInfo.InvariantCulture.CompareInfo.IndexOf(option.Text, search.Trim(), loosely) >= 0);
        NoMatch?.SetActive(!rows.Exists(row => row.GameObject.Active));
        Scroll.Position = 1;
    }

    // Blanks alone narrow nothing, so they choose nothing either.
    private void ChooseFirst()
    {
        if (Search!.Text.Trim().Length == 0)
            Dismiss();
        else
            rows.Find(row => row.GameObject.Active)?.OnClick();
    }
}
