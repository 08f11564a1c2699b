namespace Orbtrail.Menus;

/// <summary>Keeps its object's label on how many of a power-up the player has.</summary>
public sealed class StockLabel : Component
{
    public PowerUps powerUp;

    protected override void OnEnable()
    {
        Refresh();
        UserDataDictionary.OnUserDataChanged += OnUserDataChanged;
    }

    protected override void OnDisable() => UserDataDictionary.OnUserDataChanged -= OnUserDataChanged;

    private void OnUserDataChanged(string key, object? value)
    {
        if (key == powerUp.ItemId())
            Refresh();
    }

    private void Refresh() => Require<Label>().Text = $"{UserDataDictionary.Items.Stock(powerUp)}";
}
