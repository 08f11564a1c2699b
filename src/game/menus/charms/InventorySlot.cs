/*
 * Passes a click to onSelected without marking itself; InventoryCanvas then sets Selected here and
 * clears it on the slot chosen before.
 */
namespace Orbtrail.Menus;

/// <summary>One charm in the inventory.</summary>
public sealed class InventorySlot : Component
{
    public GameObject? selectedBorders;
    public Action<InventorySlot>? onSelected;

    private bool _selected;

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            selectedBorders?.SetActive(value);
        }
    }

    public void OnSlotSelected() => onSelected?.Invoke(this);
}
