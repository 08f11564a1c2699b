namespace Orbtrail.Engine;

/// <summary>One entry of a drop-down.</summary>
public sealed record DropdownOption(string Text, Sprite? Picture = null);

/// <summary>Shows the chosen one of several options, and opens a list to choose another.</summary>
public sealed class Dropdown : Control
{
    private DropdownList? list;

    public IReadOnlyList<DropdownOption> Options
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    } = [];

    /// <summary>The index of the chosen option. Setting it raises nothing; <see cref="Choose"/> does.</summary>
    public int Value
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    }

    public Action<int>? Changed { get; set; }

    public Label? Caption { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>Builds the list, on a canvas of its own.</summary>
    public Func<DropdownList> BuildList { get; set; } = null!;

    public void Choose(int index)
    {
        list?.GameObject.Destroy();
        if (index == Value)
            return;

        Value = index;
        Changed?.Invoke(index);
    }

    internal override void OnClick()
    {
        list = BuildList();
        list.Dropdown = this;
        list.GameObject.Spawn();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        list?.GameObject.Destroy();
    }

    private void ShowChoice()
    {
        var option = Options.ElementAtOrDefault(Value);
        Caption?.Text = option?.Text ?? "";
        CaptionImage?.Sprite = option?.Picture;
        CaptionImage?.GameObject.SetActive(option?.Picture != null);
    }
}
