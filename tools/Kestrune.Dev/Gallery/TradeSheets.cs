/*
 * Pictures the item window with three sample items, one page each. Each page takes a new slot from
 * Held, puts one kind of item data in it and passes it to Show. Show builds the window, has it
 * read the slot, and only then exhibits it.
 */
namespace Kestrune.Dev.Gallery;

/// <summary>The trade's item window with a sword or a listed ring in it, which it shows only once something fills it.</summary>
static class TradeSheets
{
    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() =>
        [
            new("TradeItemInfoPanel sword", Sword),
            new("TradeItemInfoPanel shirt", Shirt),
            new("TradeItemInfoPanel ring", Ring),
        ];

    static void Sword()
    {
        var held = Held();
        // Six gem entries go with three usable slots: the first three have a status, one opened
        // and two locked, and the rest keep their defaults.
        held.WeaponItemData = new WeaponItem
        {
            itemName = "Leather Sword",
            itemLevel = 30,
            requiredLevel = 25,
            itemUpgradeLevel = 3,
            itemMaxUpgradeLevel = 10,
            itemGrade = ItemGrade.FOURSTAR,
            attackMinValue = 100,
            attackMaxValue = 120,
            maxGemstoneSlot = 3,
            gems =
            [
                new() { gemstoneStatus = "OPENED" },
                new() { gemstoneStatus = "LOCKED" },
                new() { gemstoneStatus = "LOCKED" },
                new(),
                new(),
                new(),
            ],
        };
        Show(held);
    }

    static void Shirt()
    {
        var held = Held();
        // With two gem slots, just the first two of the six entries have a status.
        held.ArmorItemData = new ArmorItem
        {
            itemName = "Knight Shirt",
            itemType = ArmorItem.ItemType.SHIRT,
            itemLevel = 40,
            requiredLevel = 35,
            itemUpgradeLevel = 2,
            itemMaxUpgradeLevel = 10,
            itemGrade = ItemGrade.THREESTAR,
            defValue = 64,
            maxGemstoneSlot = 2,
            gems =
            [
                new() { gemstoneStatus = "OPENED" },
                new() { gemstoneStatus = "LOCKED" },
                new(),
                new(),
                new(),
                new(),
            ],
        };
        Show(held);
    }

    static void Ring()
    {
        var held = Held();
        // The ring has one main option and three sub options, among them a fractional value, 4.5,
        // so the page also shows how the window writes a fraction.
        var ring = new AccessoryItem(
            AccessoryItem.ItemStatus.UNEQUIPPED,
            AccessoryItem.AccessoryGrade.Unique,
            "Ruby Ring",
            null
        )
        {
            MainOption = new() { OptionKinds = AccessoryItem.ItemOptions.ATK, Value = 12 },
            SubOptions =
            [
                new() { OptionKinds = AccessoryItem.ItemOptions.CriticalATK, Value = 8 },
                new() { OptionKinds = AccessoryItem.ItemOptions.DamageReflex, Value = 4.5f },
                new() { OptionKinds = AccessoryItem.ItemOptions.HitRate, Value = 6 },
            ],
        };
        ring.SetGrade(AccessoryItem.AccessoryGrade.Unique);
        ring.ItemUpgradeLevel = 7;
        // The item goes into the field for its own kind; the weapon and armour fields of this slot
        // are left as they were built.
        held.AccessoryItemData = ring;
        Show(held);
    }

    /// <summary>
    /// Builds a slot with its face as the sole root, hence the index 0. Every call builds another,
    /// so an item set for one page does not carry over to the next.
    /// </summary>
    static TradeSlot Held() =>
        Workshop
            .Build(() => [Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60)).Owner])[0]
            .Require<TradeSlot>();

    static void Show(TradeSlot held)
    {
        // The slot is marked full and the window filled before Exhibit, because Exhibit destroys
        // components that are not part of the looks, and after that nothing would be left to fill
        // the texts. The slot itself is not among the exhibited roots.
        var roots = Workshop.Build(() => [TemplateRegistry.Get(TradeItemInfoScreen.Panel).Build()]);
        held.TradeSlotState = TradeSlot.SlotState.FULL;
        roots[0].Require<TradeItemInfoScreen>().InitializeValues(held);
        Studio.Exhibit(roots);
    }
}
