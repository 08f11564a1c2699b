/*
 * Builds the charm popup around one InventoryCanvas, which receives the content grid, the labels,
 * the use button and two slot prefabs as they are made. What is visible follows from tests on the
 * canvas's inventoryType, slotsUsed and selectedSlot, so the panels and hints change with those
 * values and need no calls of their own. EventState stands apart: it builds the event's timer
 * text, which the grab panel places in its corner and other screens can use too.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The charm pouch: the charms on the left, and what their kind can win on the right.</summary>
internal static class InventoryPopup
{
    private const int Columns = 5;
    private const int VisibleRows = 4;
    private const float SlotSize = 96;
    private const float SlotGap = 8;

    private static readonly SKColor Clover = new(0x1F, 0x8C, 0x68);
    private static readonly SKColor Velvet = new(0x84, 0x40, 0xD0);

    public static GameObject Build()
    {
        var pouch = new InventoryCanvas();
        var lucky = Kind("charms.lucky", Icons.LuckyCharm, Clover, Icons.CoinPile, Icons.GemPile);
        var grab = Kind("charms.grab", Icons.GrabCharm, Velvet, Icons.Dollar)
            .Holding(EventState().Floating().At(Anchor.TopRight, -16, 12));
        // Both kinds fill the same stack and the tests on inventoryType pick one, so the use
        // button below stays where it is when the kind changes.
        var side = Column(Stack(lucky, grab).Fill(), pouch.useButton = MainButton("charms.use").FillWidth());
        // The two prefabs join the popup's tree as children. They don't appear as charms of their
        // own because Slot hides them.
        var popup = Popup(
            pouch,
            "charms.title",
            Row(24, Shelf(pouch), side.Width(336).FillHeight()),
            pouch.inventorySlotPrefab = Slot(Icons.LuckyCharm, Clover),
            pouch.grabCharmSlot = Slot(Icons.GrabCharm, Velvet));
        return popup
            .Showing(lucky, () => pouch.inventoryType == InventoryType.LuckyCharms)
            .Showing(grab, () => pouch.inventoryType == InventoryType.GrabCharms);
    }

    /// <summary>The state of the grab-charm event. It takes no room until the server has answered.</summary>
    public static GameObject EventState()
    {
        // The updater and the test sit on the enclosing stack and not on the label, since the
        // label is what gets hidden.
        var state = Readout(Theme.Sentence(16, Theme.Green.Lighter(0.5f))).Hidden();
        return Stack(state).With(new GrabCharmTimerUpdater { timerText = state }).Showing(state, () => state.Text != "");
    }

    private static GameObject Shelf(InventoryCanvas pouch)
    {
        // These 20 empty wells lie behind the charms. Both grids share the column count, gap and
        // top anchor, and a slot is as large as a well, so each charm in the first four rows lands
        // on one. Change these sizes together.
        var sockets = Enumerable.Range(0, Columns * VisibleRows).Select(_ => Picture(Skins.Well).Size(SlotSize));
        pouch.inventoryContent = Grid(Columns, SlotGap);
        // A slot and its gap take 104, so the view is 5 × 104 + 16 = 536 wide and 4 × 104 = 416
        // high. Further rows are reached by scrolling.
        var slots = Scroll(Stack(Grid(Columns, SlotGap, sockets).At(Anchor.Top), pouch.inventoryContent.At(Anchor.Top)))
            .Size((Columns * (SlotSize + SlotGap)) + 16, VisibleRows * (SlotSize + SlotGap));

        var empty = Column(8, Icon(Icons.Trophy, 72), Heading("charms.empty"), Body("charms.emptyHint", 20))
            .Padding(24).Width(400).Margin(right: 16).On(Skins.Card());
        var (prompt, description) = (Hint("charms.pick", 20), Readout(Theme.Sentence(20, Theme.Quiet)));
        pouch.descriptionText = description;
        var footer = Row(
            Stack(prompt.Aligned(Anchor.Left), description.Aligned(Anchor.Left)).FillWidth(),
            Stack(pouch.inventoryInfoText = Number(24)).Size(112, 44).On(Skins.Glass));
        // With no slots used, the empty card covers the shelf. With some used and none selected,
        // the footer prompts for a pick, and a selection replaces the prompt with the description
        // in the same place.
        return Column(8, Stack(slots, empty), footer.FillWidth().Margin(left: 8, right: 20))
            .Showing(empty, () => pouch.slotsUsed == 0)
            .Showing(prompt, () => pouch.slotsUsed > 0 && pouch.selectedSlot == null)
            .Showing(description, () => pouch.selectedSlot != null);
    }

    private static GameObject Kind(string key, Icons charm, SKColor color, params Icons[] prizes) => Column(
        8,
        Emblem.Of(Icon(charm, 144).Bobbing(), 168, color.Lighter(0.75f)),
        Title(key),
        Body(key + ".description", 19),
        Row(8, prizes.Select(prize => Icon(prize, 56)))).Padding(24, 16).Fill().On(ShopSkins.Showcase(color));

    private static InventorySlot Slot(Icons charm, SKColor color)
    {
        var tick = Stack(Glyph(Glyphs.Tick, 20, Theme.Night)).Size(32).On(Skins.Capsule(Theme.Amber)).At(Anchor.TopRight, 2, -2);
        // The ring and the tick are one object, so a single switch marks the slot as selected.
        var slot = new InventorySlot { selectedBorders = Stack(tick).On(Skins.Ring).Fill().Hidden() };
        var look = Stack(Icon(charm, 72), slot.selectedBorders).On(Skins.Card(color.Blend(Theme.Plum, 0.45f)));
        // The slot is created before its button because the button's handler is the slot's own
        // method. It joins the button's object last.
        return Pressable("Charm", look, slot.OnSlotSelected).Size(SlotSize).Hidden().GameObject.Add(slot);
    }
}
