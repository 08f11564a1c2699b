namespace Orbtrail.Menus;

/// <summary>One charm in the inventory.</summary>
public sealed class InventorySlot : Component
{
    public GameObject? selectedBorders;
    public Action<InventorySlot>? onSelected;

    public bool Selected
    {
        get;
        set
        {
            field = value;
            selectedBorders?.SetActive(value);
        }
    }

    public void OnSlotSelected() => onSelected?.Invoke(this);
}
