using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Menus;

/// <summary>The player's charms of one kind. Using one has the server draw a prize, which is shown on a card.</summary>
public sealed class InventoryCanvas : PopupScreen<InventoryCanvas>
{
    public InventoryType inventoryType;
    public int inventorySize;
    public int slotsUsed;
    public InventorySlot? selectedSlot;
    public Label? descriptionText;
    public Label inventoryInfoText = null!;
    public Button useButton = null!;
    public GameObject inventoryContent = null!;
    public InventorySlot inventorySlotPrefab = null!, grabCharmSlot = null!;

    /// <summary>More than a pouch holds. A garbled count must not build slots until the memory is gone.</summary>
    private const int MostSlotsShown = 200;

    private readonly SingleRequest request = new();

    protected override bool IsDisposable => true;

    private bool HoldsGrabCharms => inventoryType == InventoryType.GrabCharms;

    public static void Show(InventoryType inventoryType, int ticketsCount, int maxSlots)
    {
        var inventory = Instance;
        (inventory.inventoryType, inventory.inventorySize) = (inventoryType, maxSlots);
        inventory.Open();
        inventory.FillSlots(ticketsCount);
    }

    /// <summary>The card for a grab charm's prize, by its dollars.</summary>
    public static RewardTypes RewardToRewardType(LotteryReward reward) => (double)reward.usd switch
    {
        > 1 => RewardTypes.Big,
        > 0.5 => RewardTypes.Average,
        > 0.01 => RewardTypes.Small,
        > 0 => RewardTypes.VerySmall,
        _ => RewardTypes.Loss,
    };

    /// <summary>What a player is told when the server will not hand out or take charms.</summary>
    public static void ShowOutOfStock() =>
        DialogManager.ShowTexts("Coming Soon", "All Charms are out of stock. Come back later for the next scheduled game time!");

    public void UseSelectedSlot()
    {
        if (selectedSlot != null)
            request.SendBehindOverlay(DrawPrize);
    }

    public void OnClose() => Close();

    protected override void OnCloseClicked() => OnClose();

    protected override void OnStart() => useButton.BindOnce(UseSelectedSlot);

    protected override void OnFrame()
    {
        inventoryInfoText.Text = inventorySize > 0 ? $"{slotsUsed}/{inventorySize}" : $"{slotsUsed}";
        useButton.Interactable = selectedSlot != null;
    }

    protected override void OnDestroy() => useButton.Clicked -= UseSelectedSlot;

    private static void Credit(LotteryReward reward)
    {
        var items = UserDataDictionary.Items;
        if (reward.coins > 0)
            items.Coins = Amounts.Add(items.Coins, reward.coins);
        if (reward.gems > 0)
            items.Gems = Amounts.Add(items.Gems, reward.gems);
        if (reward.usd > 0)
            items.Usd += reward.usd;
    }

    private void FillSlots(int count)
    {
        // Shown again while open, it must not list the same charms twice.
        inventoryContent.DestroyChildren();
        selectedSlot = null;
        slotsUsed = Math.Max(count, 0);
        for (var shown = 0; shown < Math.Min(count, MostSlotsShown); shown++)
        {
            var slot = (HoldsGrabCharms ? grabCharmSlot : inventorySlotPrefab).Copy();
            slot.onSelected += OnSlotSelected;
            slot.GameObject.SetParent(inventoryContent);
            slot.GameObject.SetActive(true);
        }
    }

    private void OnSlotSelected(InventorySlot slot)
    {
        selectedSlot?.Selected = false;
        selectedSlot = slot;
        slot.Selected = true;
        SetDescription(GetText("Lucky Charm"));
    }

    private void SetDescription(string description) => descriptionText?.Text = GetTextFormat("Description: {0}", description);

    // A use whose reply came too late may have been made all the same, and a refused one says that the pouch was not the
    // server's. Either way the pouch shows the charms that the server holds.
    private async Task DrawPrize()
    {
        var isDrawn = HoldsGrabCharms
            ? await GameAPI.UseCharm(OnReward, ShowOutOfStock)
            : await GameAPI.ScratchCard(OnReward, ShowOutOfStock);
        if (isDrawn)
            return;

        var recount = this.WhileCurrent<Inventory>(Recount);
        await (HoldsGrabCharms ? GameAPI.GetGrabCharmsInventory(recount, null) : GameAPI.GetInventory(recount, null));
    }

    private void Recount(Inventory found)
    {
        var held = HoldsGrabCharms ? found.charms : found.tickets;
        if (held != slotsUsed)
            FillSlots(held);
    }

    private void OnReward(LotteryReward? reward)
    {
        if (reward == null)
        {
            ShowOutOfStock();
            return;
        }

        LotteryCardCanvas.Show(HoldsGrabCharms ? RewardToRewardType(reward) : (RewardTypes)reward.rewardType, reward);
        selectedSlot?.GameObject.Destroy();
        selectedSlot = null;
        slotsUsed--;
        SetDescription("");
        if (!HoldsGrabCharms)
            UserDataDictionary.Stats.TotalTickets--;
        Credit(reward);
    }
}
